namespace Store;

/// <summary>The store rows, by <see cref="StoreConfigInfo.ID"/>; the store walks the list.</summary>
public class StoreConfig : BaseConfigurationTable<StoreConfigInfo>
{
}
