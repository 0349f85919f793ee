using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>The building blocks of windows: the camera, canvases, empty rectangles, backdrops, world canvases.</summary>
public partial class UI
{
    /// <summary>Colour of the plain backdrop: black at 30 %.</summary>
    public static readonly Color BackdropColor = new(0f, 0f, 0f, 0.3f);

    /// <summary>
    /// Share of width against height a window canvas keeps when the desktop window is not phone
    /// shaped: halfway, so neither a wide nor a narrow window pushes the edges off screen.
    /// </summary>
    public const float CanvasMatchWidthOrHeight = 0.5f;

    /// <summary>A window camera under the manager: depth only, render layer 5, orthographic.</summary>
    public Camera CreateCamera(int depth, string name)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(transform, false);
        obj.transform.localPosition = new Vector3(100f, 100f, 100f);
        var camera = obj.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = 1 << UICanvas.ShownRenderLayer;
        camera.orthographic = true;
        camera.farClipPlane = 250f;
        camera.depth = depth;
        return camera;
    }

    /// <summary>A window canvas under the manager, sorted by the layer's value, with scaler and touch receiver.</summary>
    public UICanvas CreateCanvas(UILayer layer, string name)
    {
        var obj = new GameObject(string.IsNullOrEmpty(name) ? "Canvas" : name) { layer = UICanvas.ShownRenderLayer };
        obj.transform.SetParent(transform, false);
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = UICamera;
        canvas.sortingOrder = (int)layer;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = canvasScaler == Vector2.Zero ? new Vector2(UIWIDTH, UIHEIGHT) : canvasScaler;
        scaler.matchWidthOrHeight = CanvasMatchWidthOrHeight;
        obj.AddComponent<GraphicRaycaster>();
        var uiCanvas = obj.AddComponent<UICanvas>();
        uiCanvas.layer = layer;
        return uiCanvas;
    }

    /// <summary>An empty rectangle stretched over its whole parent.</summary>
    public GameObject CreateEmptyObj(string name, Transform parent)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent, false);
        obj.AddComponent<RectTransform>().StretchToParent();
        obj.transform.localPosition = Vector3.Zero;
        obj.transform.localScale = Vector3.One;
        return obj;
    }

    /// <summary>The backdrop behind a window: the backdrop template, else a plain darkening.</summary>
    public GameObject CreateBg(Transform parent)
    {
        if (!copyBg.IsEmpty)
        {
            var copy = Templates.Instantiate(copyBg.Path, parent);
            if (copy != null)
                return copy;
        }
        var bg = CreateEmptyObj("bg", parent);
        bg.AddComponent<Image>().color = BackdropColor;
        return bg;
    }

    /// <summary>
    /// A world canvas "Canvas" under a scene object, seen through <see cref="WorldCanvas"/>'s camera,
    /// with a touch receiver when asked: the in-scene workshop and factory widgets sit on it.
    /// </summary>
    public static Canvas GenerateWorldCanvas(Transform parent, bool needTouch)
    {
        var obj = new GameObject("Canvas") { layer = UICanvas.ShownRenderLayer };
        obj.transform.SetParent(parent, false);
        obj.transform.localPosition = Vector3.Zero;
        obj.transform.localRotation = Quaternion.Identity;
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        // Without a world canvas in the scene yet, pointer rays come from the router's camera.
        canvas.worldCamera = WorldCanvas.HasInstance ? WorldCanvas.Instance.ShowCamera : null;
        if (needTouch)
            obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }
}
