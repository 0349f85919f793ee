namespace CandyFactory.Tests.Config;

/// <summary>A table class with no file in any table set.</summary>
public class UnshippedTable : BaseConfigurationTable<SpinInfo>
{
}
