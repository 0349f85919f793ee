using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Base of the drawn widgets: <see cref="Image"/> and <see cref="Text"/>, which the backend knows, and
/// any <see cref="IDrawableGraphic"/>, which draws itself. The canvas walk places every graphic (corners,
/// group opacity, mask clip) for the drawer and the pointer alike; the helpers here give the same
/// answers for one widget on its own: its corners in canvas space, the colour to draw with (own colour
/// x button tint x group opacity), how many pixels one canvas unit covers, and the clip rectangle of
/// the scroll views around it. <see cref="raycastTarget"/> widgets catch the pointer.
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? rectCache;

    /// <summary>A button on another object that tints this widget (its target graphic).</summary>
    internal Button? tintOwner;

    /// <summary>The widget's own colour; white shows a sprite as painted.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this widget (and so press the button or drag the scroll view it belongs to).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The widget's rectangle (added when missing).</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (rectCache == null || rectCache.IsDestroyed)
                rectCache = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return rectCache;
        }
    }

    /// <summary>The canvas the widget is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The colour to draw with: own colour, times the tint of its button, times the group opacity.</summary>
    public Color GetDrawColor()
    {
        var c = color * GetTint();
        return c.WithAlpha(c.a * CanvasGroup.GetInheritedAlpha(transform));
    }

    /// <summary>The tint of the button whose target this widget is; white when none.</summary>
    public Color GetTint()
    {
        var owner = tintOwner;
        if (owner == null || owner.IsDestroyed || owner.targetGraphic != this)
            owner = GetComponent<Button>();
        return owner != null && owner.targetGraphic == this ? owner.GetTintColor() : Color.white;
    }

    /// <summary>The four corners in canvas space (see <see cref="RectTransform.GetWorldCorners"/>).</summary>
    public void GetWorldCorners(Span<Vector3> corners) => rectTransform.GetWorldCorners(corners);

    /// <summary>The axis-aligned bounds of the corners in canvas space (screen pixels for a screen canvas).</summary>
    public Rect GetCanvasRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return new Quad(corners[0], corners[1], corners[2], corners[3]).Bounds();
    }

    /// <summary>Canvas-space length of one unit of the widget's width: scales font sizes and corner radii for drawing.</summary>
    public float GetPixelsPerUnit()
    {
        var width = rectTransform.rect.width;
        if (width == 0f)
            return 0f;
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return Vector3.Distance(corners[0], corners[3]) / MathF.Abs(width);
    }

    /// <summary>
    /// The clip rectangle of the <see cref="RectMask2D"/> masks above the widget, in screen pixels; false
    /// when nothing clips it, and on world canvases, whose masks clip in the panel's own plane (see <see cref="CanvasWalk"/>).
    /// </summary>
    public bool TryGetClipRect(out Rect clip) => RectMask2D.TryGetClipRect(transform, out clip);

    /// <summary>Creation: a widget always has a rectangle.</summary>
    protected internal override void Awake() => _ = rectTransform;
}
