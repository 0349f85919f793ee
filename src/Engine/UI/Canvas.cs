using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The root of a tree of widgets. A screen canvas covers the window, is laid out in canvas units
/// (the window size divided by the <see cref="CanvasScaler"/>'s scale) and draws over the 3D view in
/// ascending <see cref="sortingOrder"/>; a world canvas is a flat panel in the 3D scene, sized by its
/// own rectangle and placed by its transform. Pointer input reaches a canvas only through an enabled
/// <see cref="GraphicRaycaster"/> on it.
/// <para>
/// For the renderer: <see cref="screenCanvases"/> lists the enabled screen canvases in drawing order,
/// <see cref="worldCanvases"/> the world ones by sorting order (the drawer orders them per camera,
/// farthest first, through <see cref="WorldCanvasOrder"/>), and <see cref="CanvasWalk"/> gives a
/// canvas's widgets in drawing order with their corners, opacity and clip, the same walk the pointer's
/// hit test takes. <see cref="CollectGraphics"/> lists the widgets alone.
/// </para>
/// <para>
/// Enabling a canvas registers the per-frame layout and pointer passes with the frame loop (again
/// after a reset of the loop), so nothing has to be installed by hand.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    RenderMode mode = RenderMode.ScreenSpaceOverlay;
    int order;
    RectTransform? rectCache;

    /// <summary>Enabled screen canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> screenCanvases => CanvasList.Screen;

    /// <summary>Enabled world canvases, in ascending sorting order.</summary>
    public static IReadOnlyList<Canvas> worldCanvases => CanvasList.World;

    /// <summary>Screen overlay, screen through a camera, or a panel in the world.</summary>
    public RenderMode renderMode
    {
        get => mode;
        set
        {
            mode = value;
            CanvasList.Resort(this);
        }
    }

    /// <summary>Drawing order among canvases: higher draws in front and is hit first.</summary>
    public int sortingOrder
    {
        get => order;
        set
        {
            order = value;
            CanvasList.Resort(this);
        }
    }

    /// <summary>Whether the canvas covers the window (either screen mode); a canvas inside another follows the outer one.</summary>
    public bool isScreenSpace => rootCanvas.mode != RenderMode.WorldSpace;

    /// <summary>The outermost canvas this one sits in (itself when it is not inside another).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var outer = t.gameObject.GetComponent<Canvas>();
                if (outer != null)
                    root = outer;
            }
            return root;
        }
    }

    /// <summary>Whether this canvas's own rectangle is the window (a screen canvas not inside another rectangle).</summary>
    internal bool drivesWindowSize => mode != RenderMode.WorldSpace && rectTransform.parentRect == null;

    /// <summary>
    /// The camera that draws the canvas: the window camera of a screen canvas, the scene camera of a
    /// world canvas, whose pointer rays it then casts.
    /// </summary>
    public Camera? worldCamera { get; set; }

    /// <summary>
    /// Turns screen points into world rays for this world canvas. When null the canvas's
    /// <see cref="worldCamera"/> casts them, and without one the router's <see cref="PointerRouter.ScreenToRay"/>.
    /// </summary>
    public Func<Vector2, Ray?>? pointerRay { get; set; }

    /// <summary>The canvas's own rectangle (added when missing).</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (rectCache == null || rectCache.IsDestroyed)
            {
                rectCache = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
                rectCache.drivingCanvas = this;
            }
            return rectCache;
        }
    }

    /// <summary>Screen pixels per canvas unit: the scaler's for a screen canvas (the outer canvas's when nested), 1 for a world canvas.</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            if (root != this)
                return root.scaleFactor;
            if (!isScreenSpace)
                return 1f;
            var scaler = GetComponent<CanvasScaler>();
            return scaler != null && scaler.enabled ? scaler.GetScaleFactor() : 1f;
        }
    }

    /// <summary>The canvas size in canvas units: the window over the scale for a screen canvas, else its own rectangle's.</summary>
    public Vector2 size => drivesWindowSize ? new Vector2(Screen.width, Screen.height) / scaleFactor : rectTransform.rect.size;

    /// <summary>
    /// Takes world points of this canvas's widgets to canvas space: screen pixels for a screen canvas
    /// (whatever the canvas object's own transform), unchanged world points for a world canvas.
    /// </summary>
    public Matrix4x4 GetCanvasSpaceMatrix()
    {
        var root = rootCanvas;
        if (root != this)
            return root.GetCanvasSpaceMatrix();
        if (!isScreenSpace)
            return Matrix4x4.Identity;
        var toRoot = Matrix4x4.Invert(transform.localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var min = rectTransform.rect.min;
        return toRoot * Matrix4x4.CreateTranslation(-min.X, -min.Y, 0f) * Matrix4x4.CreateScale(scaleFactor, scaleFactor, 1f);
    }

    /// <summary>
    /// Adds this canvas's active, enabled widgets to the list in drawing order (depth first in sibling
    /// order; later ones draw on top). Canvases nested inside are left to their own entry.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!isActiveAndEnabled)
            return;
        Collect(transform, into);
    }

    /// <summary>Lays out every enabled canvas now (the frame loop does it before pointer routing and at the end of every frame).</summary>
    public static void ForceUpdateCanvases() => CanvasLayout.Run();

    /// <summary>Creation: the rectangle follows the canvas.</summary>
    protected internal override void Awake() => _ = rectTransform;

    /// <summary>Joins the drawing order (and so the frame loop's layout and pointer passes).</summary>
    protected internal override void OnEnable() => CanvasList.Add(this);

    /// <summary>Leaves the drawing order.</summary>
    protected internal override void OnDisable() => CanvasList.Remove(this);

    static void Collect(Transform node, List<Graphic> into)
    {
        var go = node.gameObject;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.isActiveAndEnabled)
                into.Add(g);
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.activeSelf && child.gameObject.GetComponent<Canvas>() == null)
                Collect(child, into);
        }
    }
}
