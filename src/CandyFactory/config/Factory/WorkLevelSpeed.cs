namespace Factory;

/// <summary>Figures per workshop level, by <see cref="WorkLevelSpeedInfo.Level"/>; every level in use needs a row.</summary>
public class WorkLevelSpeed : BaseConfigurationTable<WorkLevelSpeedInfo>
{
}
