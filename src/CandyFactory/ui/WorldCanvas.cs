using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The scene's world canvas: the parent of floating scene texts, and the camera through which the
/// world canvases made by <see cref="UI.GenerateWorldCanvas"/> are drawn and touched.
/// </summary>
public class WorldCanvas : SingletonMonoBehavior<WorldCanvas>
{
    /// <summary>The canvas on this object.</summary>
    public Canvas? ShowCanvas;

    /// <summary>
    /// The camera the canvas is seen through: one set when authored, else the canvas's own camera,
    /// else the main camera (which a world canvas without a camera of its own is seen through).
    /// </summary>
    public Camera? ShowCamera;

    /// <summary>Creation: takes the canvas and the camera.</summary>
    public override void Init()
    {
        ShowCanvas = GetComponent<Canvas>();
        ShowCamera ??= ShowCanvas?.worldCamera ?? Camera.main;
    }
}
