using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// Labels whose text comes from the language table: the key goes on a <see cref="LanguageComponent"/>,
/// which fills the label whenever it is enabled, so a window built before the tables load still reads right.
/// </summary>
public static class LocalizedLabels
{
    /// <summary>A label in the game's look showing the text of a language key.</summary>
    public static Text Label(Transform parent, string name, string key, int fontSize, Color color, Vector2 size, Vector2 position, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = WindowWidgets.Label(parent, name, key, fontSize, color, size, position, alignment);
        Translate(text.gameObject, key);
        return text;
    }

    /// <summary>A fat button whose caption is the text of a language key.</summary>
    public static Button Button(Transform parent, string name, string key, Color color, Vector2 size, Vector2 position, int fontSize = 34)
    {
        var button = WindowWidgets.RoundButton(parent, name, key, color, size, position, fontSize);
        Translate(button.transform.Find("caption")!.gameObject, key);
        return button;
    }

    /// <summary>The round "x" close button in a panel's top-right corner.</summary>
    public static Button CloseButton(Transform parent, Vector2 position)
    {
        var holder = WindowWidgets.Node(parent, "btnClose", new Vector2(88f, 88f), position);
        var face = WindowWidgets.Picture(holder.transform, "face", new Vector2(88f, 88f), Vector2.Zero, Color.white, 44f, PicturePaths.Close);
        face.raycastTarget = true;
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>
    /// A coloured title ribbon across the top of a panel, its text from a language key.
    /// </summary>
    public static Text Ribbon(Transform panel, string key, Color color, float width, float y)
    {
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(width, 104f), new Vector2(0f, y - 6f), WindowWidgets.Shade(color, 0.7f), 34f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(width, 104f), new Vector2(0f, y), color, 34f);
        return Label(panel, "lb_title", key, 46, Color.white, new Vector2(width - 40f, 96f), new Vector2(0f, y));
    }

    /// <summary>Adds the language component with its key before it first wakes, so it never looks up an empty key.</summary>
    static void Translate(GameObject label, string key)
    {
        var active = label.activeSelf;
        label.SetActive(false);
        label.AddComponent<LanguageComponent>().key = key;
        label.SetActive(active);
    }
}
