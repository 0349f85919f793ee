using System.Numerics;
using Engine.Rendering;
using Engine.Samples.Gallery;
using Engine.Scene;
using Engine.UI;
using static Engine.Samples.Gallery.GalleryKit;
using Image = Engine.UI.Image;

namespace Engine.Samples.Showcase;

/// <summary>
/// The showcase's widgets: a screen canvas with the live counters and a framed picture from the
/// orthographic creature camera, and a world canvas standing on the floor with a button that
/// answers the mouse through a ray from the main camera.
/// </summary>
internal static class ShowcaseUi
{
    /// <summary>The sprite path the creature camera's render texture is shown under.</summary>
    public const string CreatureCamSprite = "RenderTexture/CreatureCam";

    /// <summary>Every text the widgets can show, for loading the font's characters.</summary>
    public static readonly string[] Texts =
    [
        "Engine showcase", "Knife contacts", "Chopper", "Down", "Up", "Boxes binned", "Button taps",
        "Ortho cam", "Tap me!", "World canvas", "0123456789 /:",
    ];

    /// <summary>The screen canvas: counters top-left, the camera picture top-right; returns the counters' updater.</summary>
    public static ShowcaseHud BuildHud()
    {
        var go = new GameObject("Showcase_Hud", typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        go.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        go.AddComponent<GraphicRaycaster>();
        var hud = go.AddComponent<ShowcaseHud>();
        var counters = Panel(go.transform, "Engine showcase", GalleryPalette.Cherry, new Vector2(20f, -40f), new Vector2(420f, 236f));
        hud.Knives = Row(counters, 0, "Knife contacts");
        hud.Chops = Row(counters, 1, "Chopper");
        hud.Binned = Row(counters, 2, "Boxes binned");
        hud.Taps = Row(counters, 3, "Button taps");
        var picture = Panel(go.transform, "Ortho cam", GalleryPalette.Sky, new Vector2(-20f, -40f), new Vector2(270f, 290f));
        var frame = picture.transform.parent!.gameObject.GetComponent<RectTransform>()!;
        frame.anchorMin = frame.anchorMax = frame.pivot = new Vector2(1f, 1f);
        frame.anchoredPosition = new Vector2(-20f, -40f);
        var view = Node(picture.transform, "raw_creaturecam", new Vector2(0.5f, 0f), new Vector2(226f, 226f), new Vector2(0f, 18f), new Vector2(0.5f, 0f));
        var image = view.gameObject.AddComponent<Image>();
        image.sprite = new Engine.Assets.SpriteRef(CreatureCamSprite);
        image.cornerRadius = 14f;
        image.raycastTarget = false;
        return hud;
    }

    /// <summary>A world canvas with one fat button, standing at a point and turned to face the camera.</summary>
    public static Button BuildWorldButton(Transform root, Camera camera, Vector3 at)
    {
        var go = new GameObject("Showcase_WorldCanvas", typeof(RectTransform));
        go.transform.SetParent(root, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = camera;
        go.AddComponent<GraphicRaycaster>();
        var rect = go.GetComponent<RectTransform>()!;
        rect.sizeDelta = new Vector2(260f, 190f);
        go.transform.position = at;
        go.transform.localScale = new Vector3(0.0055f);
        go.transform.rotation = EulerAngles.LookRotation(at - camera.transform.position, Vector3.UnitY);
        var board = Fill(go.transform, "Board");
        Paint(board, GalleryPalette.Shade(GalleryPalette.Cream, 0.16f), 26f);
        Paint(Fill(board.transform, "Face", 5f), Color.white, 22f);
        Label(Node(board.transform, "lb_title", new Vector2(0.5f, 1f), new Vector2(240f, 44f), new Vector2(0f, -14f), new Vector2(0.5f, 1f)),
            "World canvas", 26, GalleryPalette.Ink);
        return FatButton(board.transform, "btn_tap", "Tap me!", GalleryPalette.Lime, new Vector2(0.5f, 0f), new Vector2(200f, 90f), new Vector2(0f, 22f), 32);
    }

    static Text Row(RectTransform body, int index, string caption)
    {
        var top = new Vector2(0f, 1f);
        var y = -40f - index * 44f;
        Label(Node(body.transform, "lb_caption", top, new Vector2(190f, 40f), new Vector2(22f, y), top), caption, 26, GalleryPalette.Ink, TextAnchor.MiddleLeft);
        return Label(Node(body.transform, "lb_value", top, new Vector2(190f, 40f), new Vector2(200f, y), top), "0", 28, GalleryPalette.Cherry, TextAnchor.MiddleRight);
    }
}
