using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;
using Transform = Engine.Scene.Transform;
using UiCanvas = Engine.UI.Canvas;

namespace Engine.Raylib.Canvas;

/// <summary>
/// Draws the widget canvases each frame: the world canvases (panels standing in the scene) inside
/// their camera's 3D pass, the farthest first, so nearer meshes hide them; then, over everything,
/// every shown screen canvas in sorting order. Each canvas is walked once from its root, handing sizes, group opacity and the
/// clip rectangle of <see cref="RectMask2D"/> masks down the tree; widgets wholly outside their clip
/// are skipped, so a long list costs only its visible rows. Nothing is allocated per frame once the
/// buffers have grown and every label has been laid out.
/// </summary>
public sealed class CanvasDrawer : IOverlayDrawer, ISceneOverlayDrawer
{
    readonly List<UiCanvas> worldOrder = [];
    readonly List<float> worldDistances = [];
    bool scissorOn;
    Rect scissor;
    int windowWidth;
    int windowHeight;
    int drawnThisFrame;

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
        windowWidth = width;
        windowHeight = height;
        Rlgl.DisableBackfaceCulling();
        var screens = UiCanvas.screenCanvases;
        for (var i = 0; i < screens.Count; i++)
            DrawScreenCanvas(screens[i]);
        SetScissor(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // The cameras' passes came first this frame, so the count holds the world canvases too.
        DrawnWidgets = drawnThisFrame;
        drawnThisFrame = 0;
    }

    void DrawScreenCanvas(UiCanvas canvas)
    {
        if (!canvas.isActiveAndEnabled)
            return;
        var walk = new Walk
        {
            space = canvas.GetCanvasSpaceMatrix(),
            alpha = StartAlpha(canvas),
        };
        Visit(canvas.transform, RootSize(canvas), ref walk);
    }

    /// <inheritdoc />
    public void DrawInCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (!GatherWorldCanvases(camera))
            return;
        var pass = SeeThroughPass.Begin(camera);
        try
        {
            DrawWorldCanvases(camera, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            pass.End();
        }
    }

    // The shown world canvases this camera draws, the farthest first; false when there are none.
    bool GatherWorldCanvases(Camera camera)
    {
        var worlds = UiCanvas.worldCanvases;
        worldOrder.Clear();
        worldDistances.Clear();
        for (var i = 0; i < worlds.Count; i++)
        {
            var canvas = worlds[i];
            if (!canvas.isActiveAndEnabled || CameraOf(canvas) != camera)
                continue;
            var distance = Vector3.DistanceSquared(camera.transform.position, canvas.transform.position);
            // Farthest first, so nearer panels cover farther ones; equal distances keep sorting order.
            var at = worldOrder.Count;
            while (at > 0 && worldDistances[at - 1] < distance)
                at--;
            worldOrder.Insert(at, canvas);
            worldDistances.Insert(at, distance);
        }
        return worldOrder.Count > 0;
    }

    void DrawWorldCanvases(Camera camera, int targetWidth, int targetHeight)
    {
        windowWidth = targetWidth;
        windowHeight = targetHeight;
        for (var i = 0; i < worldOrder.Count; i++)
        {
            var canvas = worldOrder[i];
            var walk = new Walk
            {
                world = true,
                space = Matrix4x4.Identity,
                view = camera.worldToCameraMatrix,
                projection = camera.projectionMatrix,
                near = camera.orthographic ? float.NegativeInfinity : camera.nearClipPlane,
                alpha = StartAlpha(canvas),
            };
            Visit(canvas.transform, RootSize(canvas), ref walk);
        }
    }

    static Camera? CameraOf(UiCanvas canvas)
    {
        var camera = canvas.worldCamera;
        if (camera != null && !camera.IsDestroyed && camera.isActiveAndEnabled)
            return camera;
        return Camera.main;
    }

    static float StartAlpha(UiCanvas canvas)
    {
        var parent = canvas.transform.parent;
        return parent == null ? 1f : CanvasGroup.GetInheritedAlpha(parent);
    }

    static Vector2 RootSize(UiCanvas canvas)
    {
        var root = canvas.rectTransform;
        var parent = root.parentRect;
        return parent == null ? root.GetSize(Vector2.Zero, false) : root.GetSize(parent.GetSize(), true);
    }

    void Visit(Transform node, Vector2 size, ref Walk walk)
    {
        var go = node.gameObject;
        var saved = walk;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled)
            walk.alpha = group.ignoreParentGroups ? group.alpha : walk.alpha * group.alpha;
        var rect = go.GetComponent<RectTransform>();
        if (rect != null)
        {
            var quad = rect.GetCorners(walk.space, size);
            var components = go.components;
            // A clear group still walks on: a group below may ignore it and show.
            for (var i = 0; walk.alpha > 0f && i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.isActiveAndEnabled)
                    DrawGraphic(graphic, quad, size, ref walk);
            }
            if (!walk.world && go.GetComponent<RectMask2D>() is { enabled: true })
            {
                var bounds = quad.Bounds();
                walk.clip = walk.hasClip ? Rect.Intersect(walk.clip, bounds) : bounds;
                walk.hasClip = true;
            }
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i).gameObject;
            if (!child.activeSelf || child.GetComponent<UiCanvas>() != null)
                continue;
            var childRect = child.GetComponent<RectTransform>();
            var childSize = childRect == null ? Vector2.Zero : childRect.GetSize(size, rect != null);
            Visit(child.transform, childSize, ref walk);
        }
        walk = saved;
    }

    void DrawGraphic(Graphic graphic, Quad quad, Vector2 size, ref Walk walk)
    {
        WidgetPlacement at;
        if (walk.world)
        {
            if (!WidgetPlacement.TryWorld(quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight, size,
                    walk.view, walk.projection, walk.near, windowWidth, windowHeight, out at))
                return;
        }
        else
        {
            if (walk.hasClip)
            {
                var bounds = quad.Bounds();
                var overlap = Rect.Intersect(bounds, walk.clip);
                if (overlap.width <= 0f || overlap.height <= 0f)
                    return;
            }
            if (!WidgetPlacement.TryScreen(quad.BottomLeft, quad.TopLeft, quad.BottomRight, size, windowHeight, out at))
                return;
            SetScissor(walk.hasClip, walk.clip);
        }
        var drawn = graphic switch
        {
            Image image => ImageDrawing.Draw(image, at, size, walk.alpha, Sprites),
            Text text => TextDrawing.Draw(text, at, walk.alpha, Font),
            _ => false,
        };
        if (drawn)
            drawnThisFrame++;
    }

    void SetScissor(bool on, Rect clip)
    {
        if (on == scissorOn && (!on || clip == scissor))
            return;
        if (scissorOn)
            RL.EndScissorMode();
        scissorOn = on;
        scissor = clip;
        if (!on)
            return;
        // Canvas space has y up from the bottom; raylib's scissor counts from the top.
        var left = (int)MathF.Floor(clip.xMin);
        var top = (int)MathF.Floor(windowHeight - clip.yMax);
        var right = (int)MathF.Ceiling(clip.xMax);
        var bottom = (int)MathF.Ceiling(windowHeight - clip.yMin);
        RL.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>What a walk down a canvas hands to each level.</summary>
    struct Walk
    {
        public bool world;
        public Matrix4x4 space;
        public Matrix4x4 view;
        public Matrix4x4 projection;
        public float near;
        public float alpha;
        public bool hasClip;
        public Rect clip;
    }
}
