/// <summary>Local axes a camera may move along, as flags.</summary>
[Flags]
public enum MoveType
{
    /// <summary>No axis.</summary>
    None = 0,

    /// <summary>The x axis.</summary>
    X = 1,

    /// <summary>The y axis.</summary>
    Y = 2,

    /// <summary>The z axis.</summary>
    Z = 4,
}
