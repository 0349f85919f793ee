/// <summary>A segment of the spin wheel.</summary>
public class SpinInfo : BaseConfig
{
    /// <summary>The 1-based segment number.</summary>
    public int ID;

    /// <summary>The prize's kind.</summary>
    public PrizeType RewardEnum;

    /// <summary>Seconds of production for gold, or diamonds.</summary>
    public int RewardValue;

    /// <summary>The wheel angle of the prize.</summary>
    public float Angle;

    /// <inheritdoc />
    public override int GetKey() => ID;
}
