using Research;

/// <summary>
/// One thing the scripted player could buy: its gold price and the gold per second it adds (as the
/// player would judge it from the screen). Buying it calls the real model.
/// </summary>
internal readonly record struct PurchaseOption(PurchaseKind Kind, WorldInfo World, BasePlantInfo? Plant, BaseResearchInfo? Item, double Cost, double Gain)
{
    /// <summary>Seconds until the purchase has paid for itself, counting the wait to afford it.</summary>
    public double Score(double gold, double goldPerSecond)
    {
        var wait = gold >= Cost ? 0d : (Cost - gold) / Math.Max(goldPerSecond, 1e-9);
        return wait + Cost / Gain;
    }

    /// <summary>Buys it through the model; false when the model refused.</summary>
    public bool Buy() => Kind switch
    {
        PurchaseKind.Level => Plant!.LevelUpValue(false),
        PurchaseKind.UnlockWorkshop => Plant!.UnlockWorkShop(false),
        PurchaseKind.UnlockFactory => World.UnlockFactory(false),
        PurchaseKind.Research => Item!.LevelUp(false),
        PurchaseKind.Reset => World.ReSetFactory(false),
        _ => false,
    };
}
