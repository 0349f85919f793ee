using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// Small builders for window templates in the game's look: rounded panels with a darker border and a
/// soft shadow, fat gradient-free buttons with a darker bottom edge, white outlined labels.
/// </summary>
public static class WindowWidgets
{
    /// <summary>Cream panel fill.</summary>
    public static readonly Color Cream = Color.FromHex("#FFF4E6");

    /// <summary>Blush background.</summary>
    public static readonly Color Blush = Color.FromHex("#FFE0EC");

    /// <summary>Lilac background.</summary>
    public static readonly Color Lilac = Color.FromHex("#ECE4FF");

    /// <summary>Text on light panels, and the outline of light text.</summary>
    public static readonly Color Cocoa = Color.FromHex("#5A3A2E");

    /// <summary>Cherry accent.</summary>
    public static readonly Color Cherry = Color.FromHex("#E8475F");

    /// <summary>Tangerine accent.</summary>
    public static readonly Color Tangerine = Color.FromHex("#FF9F43");

    /// <summary>Lemon accent.</summary>
    public static readonly Color Lemon = Color.FromHex("#FFD93D");

    /// <summary>Grape: advert rewards.</summary>
    public static readonly Color Grape = Color.FromHex("#9B5DE5");

    /// <summary>Lime: buy and level up.</summary>
    public static readonly Color Lime = Color.FromHex("#6BCB77");

    /// <summary>Close buttons.</summary>
    public static readonly Color Slate = Color.FromHex("#B0B7C3");

    /// <summary>A window root: inactive until it sits on its canvas, stretched over it.</summary>
    public static GameObject WindowRoot(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        root.AddComponent<RectTransform>().StretchToParent();
        return root;
    }

    /// <summary>An empty rectangle centred on its parent's point given by the anchor.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent, false);
        var rt = obj.AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchorMin = a;
        rt.anchorMax = a;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.StretchToParent();
        return rt;
    }

    /// <summary>A flat or pictured image.</summary>
    public static Image Picture(Transform parent, string name, Vector2 size, Vector2 position, Color color, float radius = 0f, string? sprite = null)
    {
        var image = Node(parent, name, size, position).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        if (sprite != null)
            image.sprite = new SpriteRef(sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A rounded panel: a soft shadow below, a darker border, then the fill; returns the fill, whose
    /// object holds the panel's contents.
    /// </summary>
    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position, Color fill, Color border, float radius = 24f)
    {
        var holder = Node(parent, name, size, position);
        Picture(holder.transform, "shadow", size, new Vector2(0f, -8f), new Color(0.35f, 0.2f, 0.15f, 0.25f), radius);
        var edge = Stretch(holder.transform, "border").gameObject.AddComponent<Image>();
        edge.color = border;
        edge.cornerRadius = radius;
        var inner = Node(holder.transform, "fill", size - new Vector2(8f, 8f), Vector2.Zero);
        var image = inner.gameObject.AddComponent<Image>();
        image.color = fill;
        image.cornerRadius = Math.Max(0f, radius - 4f);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label; light labels get the dark outline that keeps them readable on colour.</summary>
    public static Text Label(Transform parent, string name, string content, int fontSize, Color color, Vector2 size, Vector2 position, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(parent, name, size, position).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = alignment;
        text.raycastTarget = false;
        if (color.r + color.g + color.b > 2.4f)
        {
            text.outline = true;
            text.effectColor = Cocoa.WithAlpha(0.6f);
            text.effectDistance = new Vector2(2f, -2f);
        }
        return text;
    }

    /// <summary>
    /// A fat rounded button named <paramref name="name"/> (clicks report that name): a darker bottom
    /// edge under a lighter face, with a white outlined caption.
    /// </summary>
    public static Button RoundButton(Transform parent, string name, string caption, Color color, Vector2 size, Vector2 position, int fontSize = 34)
    {
        var holder = Node(parent, name, size, position);
        // Children draw in sibling order: the bottom edge first, the face over it, then the caption.
        Picture(holder.transform, "edge", size, new Vector2(0f, -6f), Shade(color, 0.72f), size.Y * 0.3f);
        var face = Stretch(holder.transform, "face").gameObject.AddComponent<Image>();
        face.color = color;
        face.cornerRadius = size.Y * 0.3f;
        Picture(holder.transform, "shine", new Vector2(size.X - 24f, size.Y * 0.35f), new Vector2(0f, size.Y * 0.22f), Color.white.WithAlpha(0.22f), size.Y * 0.15f);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Label(holder.transform, "caption", caption, fontSize, Color.white, size, Vector2.Zero);
        return button;
    }

    /// <summary>A colour darkened by a factor, alpha kept.</summary>
    public static Color Shade(Color color, float factor) => new(color.r * factor, color.g * factor, color.b * factor, color.a);
}
