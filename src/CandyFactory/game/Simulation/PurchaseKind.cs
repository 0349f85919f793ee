/// <summary>What the scripted player can spend gold on.</summary>
public enum PurchaseKind
{
    /// <summary>The next level of a workshop.</summary>
    Level,

    /// <summary>The next workshop of an open factory.</summary>
    UnlockWorkshop,

    /// <summary>A locked factory.</summary>
    UnlockFactory,

    /// <summary>A factory research level.</summary>
    Research,

    /// <summary>A factory reset.</summary>
    Reset,
}
