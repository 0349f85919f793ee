using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using UiCanvas = Engine.UI.Canvas;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Draws the widget canvases each frame: the world canvases (panels standing in the scene) inside
/// their camera's 3D pass in the order of <see cref="WorldCanvasOrder"/> (sorting order, then the
/// farthest first), so nearer meshes hide them; then, over everything, every shown screen canvas in
/// sorting order. Each canvas is walked once by <see cref="CanvasWalk"/>, the same walk the pointer's
/// hit test takes, so what is drawn on top is what is hit. Mask clips become scissors (on a world
/// panel, the window rectangle around the mask as the camera sees it, the walk having already dropped
/// what lies wholly outside it); widgets wholly outside their clip are skipped, so a long list costs
/// only its visible rows. <see cref="Image"/> and <see cref="Text"/> are drawn here, any
/// <see cref="IDrawableGraphic"/> draws itself through a painter, and any other graphic is reported
/// once. Nothing is allocated per frame once the buffers have grown and every label has been laid out.
/// </summary>
public sealed class CanvasDrawer : IOverlayDrawer, ISceneOverlayDrawer
{
    readonly List<UiCanvas> worldOrder = [];
    readonly List<WorldCanvasOrder.Key> worldKeys = [];
    readonly WidgetPainter painter = new();
    readonly UndrawnGraphics undrawn = new();
    bool scissorOn;
    Rect scissor;
    int targetWidth;
    int targetHeight;
    int drawnThisFrame;

    // The canvas being walked: a world one is drawn through its camera's matrices.
    bool world;
    Matrix4x4 canvasToWorld;
    Matrix4x4 view;
    Matrix4x4 projection;
    float near;
    bool hasWorldClip;
    Rect worldClip;
    bool worldScissorOn;
    Rect worldScissor;

    /// <summary>A drawer with the font for every text and, optionally, the pictures for sprites.</summary>
    public CanvasDrawer(UiFont font, ISpriteSource? sprites = null)
    {
        Font = font ?? throw new ArgumentNullException(nameof(font));
        Sprites = sprites;
    }

    /// <summary>
    /// The drawer of an open window: the one already among its overlays, or a new one (loading the
    /// font with the characters of <paramref name="texts"/>) added to them.
    /// </summary>
    public static CanvasDrawer AddTo(RaylibHost host, IEnumerable<string>? texts = null, ISpriteSource? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var overlay in host.Overlays)
        {
            if (overlay is CanvasDrawer existing)
            {
                existing.Sprites ??= sprites;
                return existing;
            }
        }
        var drawer = new CanvasDrawer(UiFont.Load(texts), sprites);
        host.Overlays.Add(drawer);
        return drawer;
    }

    /// <summary>The font texts are drawn and measured with.</summary>
    public UiFont Font { get; }

    /// <summary>Where sprites come from; an unknown sprite (or none) draws a flat rounded rectangle in the image colour.</summary>
    public ISpriteSource? Sprites { get; set; }

    /// <summary>Widgets drawn in the last frame (culled and invisible ones not counted).</summary>
    public int DrawnWidgets { get; private set; }

    /// <summary>Draws the screen canvases over everything (the world canvases were drawn in their cameras' passes).</summary>
    public void DrawOverlay(int width, int height)
    {
        targetWidth = width;
        targetHeight = height;
        world = false;
        UiShapes.ShareFontTexture(Font);
        Rlgl.DisableBackfaceCulling();
        var screens = UiCanvas.screenCanvases;
        var visitor = new Visitor(this);
        for (var i = 0; i < screens.Count; i++)
            CanvasWalk.Walk(screens[i], ref visitor);
        SetScissor(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // The cameras' passes came first this frame, so the count holds the world canvases too.
        DrawnWidgets = drawnThisFrame;
        drawnThisFrame = 0;
    }

    /// <inheritdoc />
    public void DrawInCamera(Camera camera, int targetWidth, int targetHeight)
    {
        ArgumentNullException.ThrowIfNull(camera);
        WorldCanvasOrder.Gather(camera, worldOrder, worldKeys);
        if (worldOrder.Count == 0)
            return;
        var pass = SeeThroughPass.Begin(camera);
        UiShapes.ShareFontTexture(Font);
        try
        {
            this.targetWidth = targetWidth;
            this.targetHeight = targetHeight;
            world = true;
            view = camera.worldToCameraMatrix;
            projection = camera.projectionMatrix;
            near = camera.orthographic ? float.NegativeInfinity : camera.nearClipPlane;
            var visitor = new Visitor(this);
            for (var i = 0; i < worldOrder.Count; i++)
            {
                canvasToWorld = CanvasWalk.CanvasToWorld(worldOrder[i]);
                hasWorldClip = false;
                CanvasWalk.Walk(worldOrder[i], ref visitor);
            }
            SetScissor(false, default);
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            world = false;
            pass.End();
        }
    }

    void Draw(in CanvasItem item)
    {
        var quad = item.quad;
        WidgetPlacement at;
        if (world)
        {
            if (!WidgetPlacement.TryWorld(ToWorld(quad.BottomLeft), ToWorld(quad.TopLeft), ToWorld(quad.TopRight), ToWorld(quad.BottomRight),
                    item.size, view, projection, near, targetWidth, targetHeight, out at))
                return;
            SetWorldClip(item.hasClip, item.clip);
        }
        else
        {
            if (!WidgetPlacement.TryScreen(quad.BottomLeft, quad.TopLeft, quad.BottomRight, item.size, targetHeight, out at))
                return;
            SetScissor(item.hasClip, item.clip);
        }
        var drawn = item.graphic switch
        {
            Image image => ImageDrawing.Draw(image, at, item.size, item.opacity, Sprites),
            Text text => TextDrawing.Draw(text, at, item.opacity, Font),
            IDrawableGraphic own => painter.Paint(own, at, item.size, item.opacity, Sprites),
            _ => Undrawn(item.graphic),
        };
        if (drawn)
            drawnThisFrame++;
    }

    bool Undrawn(Graphic graphic)
    {
        undrawn.Report(graphic);
        return false;
    }

    Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, canvasToWorld);

    // A world panel's clip lies in its own plane: the scissor is the window rectangle around it as seen.
    void SetWorldClip(bool on, Rect clip)
    {
        if (on != hasWorldClip || (on && clip != worldClip))
        {
            hasWorldClip = on;
            worldClip = clip;
            worldScissorOn = on && TryProject(clip, out worldScissor);
        }
        SetScissor(worldScissorOn, worldScissor);
    }

    // The pixel bounds (bottom-left origin) of a canvas-space rectangle of a world panel; false when part of it is behind the camera.
    bool TryProject(Rect clip, out Rect pixels)
    {
        pixels = default;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vector3(corner < 2 ? clip.xMin : clip.xMax, corner % 2 == 0 ? clip.yMin : clip.yMax, 0f);
            var point = ToWorld(local);
            if (WidgetPlacement.Depth(point, view) < near)
                return false;
            var viewport = CameraMath.WorldToViewport(point, view, projection);
            var x = viewport.X * targetWidth;
            var y = viewport.Y * targetHeight;
            xMin = MathF.Min(xMin, x);
            yMin = MathF.Min(yMin, y);
            xMax = MathF.Max(xMax, x);
            yMax = MathF.Max(yMax, y);
        }
        if (!float.IsFinite(xMin) || !float.IsFinite(yMin) || !float.IsFinite(xMax) || !float.IsFinite(yMax))
            return false;
        pixels = Rect.MinMaxRect(xMin, yMin, xMax, yMax);
        return true;
    }

    // Clips are in pixels from the bottom-left corner of the target being drawn, as rlgl's scissor counts.
    void SetScissor(bool on, Rect clip)
    {
        if (on == scissorOn && (!on || clip == scissor))
            return;
        Rlgl.DrawRenderBatchActive();
        scissorOn = on;
        scissor = clip;
        if (!on)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var left = (int)MathF.Floor(clip.xMin);
        var bottom = (int)MathF.Floor(clip.yMin);
        var right = (int)MathF.Ceiling(clip.xMax);
        var top = (int)MathF.Ceiling(clip.yMax);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    /// <summary>Hands the walk's graphics to the drawer (a struct, so the walk allocates nothing).</summary>
    readonly struct Visitor(CanvasDrawer drawer) : ICanvasVisitor
    {
        public bool Wants(Graphic graphic, float opacity, bool receivesPointer) => opacity > 0f;

        public void Visit(in CanvasItem item) => drawer.Draw(item);

        // Masks that do not overlap leave nothing to draw below them.
        public bool Enters(in Rect clip) => clip.width > 0f && clip.height > 0f;
    }
}
