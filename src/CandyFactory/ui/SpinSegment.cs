using Engine.Scene;
using Engine.UI;

/// <summary>The parts of one segment of the wheel, looked up once when the window is made.</summary>
public sealed class SpinSegment
{
    /// <summary>The segment's object, a child of the wheel.</summary>
    public required Transform root;

    /// <summary>The prize picture, the child named "Image"; the prize effect starts there.</summary>
    public Image? image;

    /// <summary>The prize amount.</summary>
    public Text? value;

    /// <summary>The chance of landing here.</summary>
    public Text? chance;

    /// <summary>The amount shown last, and its text.</summary>
    public double shownAmount = double.NaN;

    /// <summary>The text of <see cref="shownAmount"/>.</summary>
    public string shownText = "";

    /// <summary>Finds the parts of a segment by their names.</summary>
    public static SpinSegment Of(Transform root) => new()
    {
        root = root,
        image = root.Find("Image")?.gameObject.GetComponent<Image>(),
        value = root.Find("lb_value")?.gameObject.GetComponent<Text>(),
        chance = root.Find("lb_chance")?.gameObject.GetComponent<Text>(),
    };
}
