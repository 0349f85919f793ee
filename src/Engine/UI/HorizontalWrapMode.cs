namespace Engine.UI;

/// <summary>What a text does with a line wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks it onto the next line.</summary>
    Wrap = 0,

    /// <summary>Lets it run past the edges.</summary>
    Overflow = 1,
}
