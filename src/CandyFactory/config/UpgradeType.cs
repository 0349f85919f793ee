/// <summary>The kind of a research item, per factory or global.</summary>
public enum UpgradeType
{
    /// <summary>No kind.</summary>
    None = 0,

    /// <summary>Factory research: workshop gold value × (1 + addition).</summary>
    ProductPrize = 1,

    /// <summary>Factory research: workshop speed ratio + addition.</summary>
    AnimationSpeed = 2,

    /// <summary>Factory research with no effect of its own yet.</summary>
    PipelineSpeed = 3,

    /// <summary>Factory research with no effect of its own yet.</summary>
    EfficientProduction = 4,

    /// <summary>Factory research with no effect of its own yet.</summary>
    ValuablesApple = 5,

    /// <summary>Global research: minutes added to the auto-collect buff.</summary>
    AutoCollectTime = 6,

    /// <summary>Global research: minutes added to the speed buff.</summary>
    SpeedTime = 7,

    /// <summary>Global research: fraction added to the production rate used for rewards.</summary>
    FreeGold = 8,

    /// <summary>Global research: fraction taken off every factory research price.</summary>
    UpgradeCost = 9,
}
