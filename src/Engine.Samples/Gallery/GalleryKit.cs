using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Engine.Samples.Gallery;

/// <summary>Builders for the gallery's pieces: nodes, images, labels, panels and fat buttons, all in reference units.</summary>
internal static class GalleryKit
{
    /// <summary>A rectangle under a parent: anchored at a point of the parent, its pivot there, at an offset.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = pivot ?? anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent, inset by a margin.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.StretchToParent();
        rect.offsetMin = new Vector2(inset, inset);
        rect.offsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>A flat rounded image on a rectangle; not hit by the pointer unless asked.</summary>
    public static Image Paint(RectTransform rect, Color color, float radius, bool hittable = false)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = hittable;
        return image;
    }

    /// <summary>A label filling a rectangle.</summary>
    public static Text Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        if (outline)
        {
            label.outline = true;
            label.effectColor = GalleryPalette.InkShadow;
            label.effectDistance = new Vector2(2f, -2f);
        }
        return label;
    }

    /// <summary>
    /// A panel: a soft shadow below, a 4-unit darker border, a light rounded body and a coloured
    /// title ribbon; returns the body, under which the content goes.
    /// </summary>
    public static RectTransform Panel(Transform parent, string title, Color ribbon, Vector2 topLeft, Vector2 size)
    {
        var frame = Node(parent, "Panel " + title, new Vector2(0f, 1f), size, topLeft, new Vector2(0f, 1f));
        var shadow = Fill(frame.transform, "Shadow");
        shadow.anchoredPosition = new Vector2(0f, -8f);
        Paint(shadow, GalleryPalette.Ink.WithAlpha(0.16f), 26f);
        Paint(Fill(frame.transform, "Border"), GalleryPalette.Shade(GalleryPalette.Cream, 0.16f), 26f);
        var body = Fill(frame.transform, "Body", 4f);
        Paint(body, Color.white, 22f);
        var band = Node(body.transform, "Ribbon", new Vector2(0.5f, 1f), new Vector2(MathF.Min(260f, size.X - 40f), 48f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        var bandEdge = Fill(band.transform, "Edge");
        bandEdge.anchoredPosition = new Vector2(0f, -4f);
        Paint(bandEdge, GalleryPalette.Shade(ribbon, 0.25f), 24f);
        Paint(band, ribbon, 24f).gameObject.name = "Ribbon";
        Label(Fill(band.transform, "lb_title"), title, 28, Color.white, TextAnchor.MiddleCenter, true);
        return body;
    }

    /// <summary>
    /// A fat rounded button: a shadow, a darker bottom edge, the face (its tinted graphic) with a
    /// shine on its upper half and a white outlined label; pressing sinks the face.
    /// </summary>
    public static Button FatButton(Transform parent, string name, string text, Color color, Vector2 anchor, Vector2 size, Vector2 position,
        int fontSize = 32, SelectionState? pinned = null)
    {
        var root = Node(parent, name, anchor, size, position);
        var shadow = Fill(root.transform, "Shadow");
        shadow.anchoredPosition = new Vector2(0f, -6f);
        Paint(shadow, GalleryPalette.Ink.WithAlpha(0.18f), size.Y * 0.3f);
        var edge = Paint(Fill(root.transform, "Edge"), GalleryPalette.Shade(color, 0.28f), size.Y * 0.3f);
        var sinking = Fill(root.transform, "Face");
        sinking.offsetMin = new Vector2(0f, 8f);
        var face = Paint(sinking, color, size.Y * 0.3f, true);
        var shine = Node(sinking.transform, "Shine", new Vector2(0.5f, 1f), new Vector2(size.X - 24f, (size.Y - 8f) * 0.42f), new Vector2(0f, -6f), new Vector2(0.5f, 1f));
        Paint(shine, Color.white.WithAlpha(0.28f), size.Y * 0.2f);
        Label(Fill(sinking.transform, "lb_text"), text, fontSize, Color.white, TextAnchor.MiddleCenter, true);
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // Brighter under the mouse, darker pressed; a disabled face turns grey by itself, so no fade.
        button.colors = new ColorBlock(Color.white, new Color(1.12f, 1.12f, 1.12f), new Color(0.84f, 0.84f, 0.84f), Color.white);
        var look = root.gameObject.AddComponent<GalleryButtonFace>();
        look.button = button;
        look.face = face;
        look.edge = edge;
        look.sinking = sinking;
        look.baseColor = color;
        look.pinnedState = pinned;
        return button;
    }

    /// <summary>A filled image: a dark track and a fill of a colour growing by a method from an origin.</summary>
    public static Image Bar(RectTransform rect, Color color, FillMethod method, FillOrigin origin, float amount, float radius)
    {
        Paint(Fill(rect.transform, "Track"), GalleryPalette.Ink.WithAlpha(0.14f), radius);
        var fill = Paint(Fill(rect.transform, "Fill", 3f), color, MathF.Max(0f, radius - 3f));
        fill.type = ImageType.Filled;
        fill.fillMethod = method;
        fill.fillOrigin = origin;
        fill.fillAmount = amount;
        return fill;
    }
}
