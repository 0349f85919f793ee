namespace Engine.UI;

/// <summary>How a button shows its state.</summary>
public enum Transition
{
    /// <summary>It does not.</summary>
    None = 0,

    /// <summary>By tinting its target graphic with the colour of its state.</summary>
    ColorTint = 1,
}
