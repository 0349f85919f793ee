namespace Engine.UI;

/// <summary>What a text does with lines below the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leaves out the lines that do not fit.</summary>
    Truncate = 0,

    /// <summary>Draws them past the edge.</summary>
    Overflow = 1,
}
