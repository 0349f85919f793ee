/// <summary>The spin wheel's segments, by <see cref="SpinInfo.ID"/>.</summary>
public class SpinConfig : BaseConfigurationTable<SpinInfo>
{
}
