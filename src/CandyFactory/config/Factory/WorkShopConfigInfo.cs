namespace Factory;

/// <summary>A workshop's row; the table order is the order of the workshops in their factory.</summary>
public class WorkShopConfigInfo : BaseConfig
{
    /// <summary>Workshop id, unique across all factories.</summary>
    public int ID;

    /// <summary>The factory the workshop belongs to.</summary>
    public int FactoryID;

    /// <summary>Production figure of the workshop.</summary>
    public double GrindRate;

    /// <summary>Production figure of the workshop once unlocked.</summary>
    public double GrindRateUnlock;

    /// <summary>Minutes of unlock countdown after paying; 0 or less means none.</summary>
    public int UnlockTime;

    /// <inheritdoc />
    public override int GetKey() => ID;
}
