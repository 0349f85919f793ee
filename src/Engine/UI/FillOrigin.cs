namespace Engine.UI;

/// <summary>
/// The edge a filled image starts from. Horizontal fills use <see cref="Left"/> or <see cref="Right"/>,
/// vertical fills <see cref="Bottom"/> or <see cref="Top"/>; a radial fill starts at the middle of the
/// named edge. An origin that does not suit the method counts as that method's first one.
/// </summary>
public enum FillOrigin
{
    /// <summary>The bottom edge.</summary>
    Bottom = 0,

    /// <summary>The right edge.</summary>
    Right = 1,

    /// <summary>The top edge.</summary>
    Top = 2,

    /// <summary>The left edge.</summary>
    Left = 3,
}
