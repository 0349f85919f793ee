namespace Factory;

/// <summary>The workshops of every factory, by <see cref="WorkShopConfigInfo.ID"/>; the world manager walks the list.</summary>
public class WorkShopConfig : BaseConfigurationTable<WorkShopConfigInfo>
{
}
