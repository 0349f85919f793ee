namespace Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple = 0,

    /// <summary>Only the part given by <see cref="Image.fillAmount"/>, by <see cref="Image.fillMethod"/>.</summary>
    Filled = 1,
}
