using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// Builders for the main screen's pieces: labels filled from the language table, round menu
/// buttons with a picture and a caption, badges and counter pills.
/// </summary>
public static class MainWidgets
{
    /// <summary>A label whose text comes from the language table whenever it is enabled.</summary>
    public static Text KeyedLabel(Transform parent, string name, string key, int fontSize, Color color, Vector2 size, Vector2 position)
    {
        var text = WindowWidgets.Label(parent, name, key, fontSize, color, size, position);
        text.gameObject.AddComponent<LanguageComponent>().key = key;
        return text;
    }

    /// <summary>
    /// A menu button named <paramref name="name"/>: a round cream plate with a picture and a caption
    /// under it, at a point anchored to the screen's side.
    /// </summary>
    public static Button MenuButton(Transform parent, string name, string sprite, string captionKey, Vector2 position, Vector2 anchor, float size = 112f)
    {
        var holder = WindowWidgets.Node(parent, name, new Vector2(size, size), position, anchor);
        var t = holder.transform;
        WindowWidgets.Picture(t, "edge", new Vector2(size, size), new Vector2(0f, -5f), WindowWidgets.Shade(WindowWidgets.Tangerine, 0.75f), size / 2f);
        var plate = WindowWidgets.Stretch(t, "plate").gameObject.AddComponent<Image>();
        plate.color = WindowWidgets.Cream;
        plate.cornerRadius = size / 2f;
        WindowWidgets.Picture(t, "icon", new Vector2(size * 0.72f, size * 0.72f), new Vector2(0f, 4f), Color.white, 0f, sprite);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        KeyedLabel(t, "caption", captionKey, 22, Color.white, new Vector2(size + 60f, 34f), new Vector2(0f, -size / 2f - 12f));
        return button;
    }

    /// <summary>A red badge with a count label, at the top-right of a button.</summary>
    public static GameObject Badge(Transform button, string name, float buttonSize)
    {
        var dot = WindowWidgets.Picture(button, name, new Vector2(44f, 44f), new Vector2(buttonSize * 0.36f, buttonSize * 0.36f), WindowWidgets.Cherry, 22f);
        WindowWidgets.Label(dot.transform, "lb_count", "0", 24, Color.white, new Vector2(44f, 44f), Vector2.Zero);
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>A rounded pill with an icon at its left end and a label; returns the icon.</summary>
    public static Image Pill(Transform parent, string name, string sprite, Vector2 size, Vector2 position, Vector2 anchor, out Text label)
    {
        var pill = WindowWidgets.Node(parent, name, size, position, anchor);
        var back = WindowWidgets.Stretch(pill.transform, "back").gameObject.AddComponent<Image>();
        back.color = WindowWidgets.Cocoa.WithAlpha(0.72f);
        back.cornerRadius = size.Y / 2f;
        back.raycastTarget = false;
        var icon = WindowWidgets.Picture(pill.transform, "icon", new Vector2(size.Y + 14f, size.Y + 14f), new Vector2(-size.X / 2f + size.Y / 2f, 0f), Color.white, 0f, sprite);
        label = WindowWidgets.Label(pill.transform, "lb_value", "0", 32, Color.white, new Vector2(size.X - size.Y - 20f, size.Y), new Vector2(size.Y / 2f, 0f));
        return icon;
    }
}
