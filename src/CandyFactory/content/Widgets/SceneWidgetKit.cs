using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using W = WindowWidgets;

/// <summary>
/// The shared pieces of the in-scene signs: the sign root, a price button (a coin and the price on a
/// fat button), a filled bar and a row of stars, in the windows' look.
/// </summary>
public static class SceneWidgetKit
{
    /// <summary>The size of one widget unit in the scene: the signs' canvases are scaled by it.</summary>
    public const float WorldUnitsPerWidget = 0.0078f;

    /// <summary>The colour of a gold amount on a light panel.</summary>
    public static readonly Color GoldShade = Color.FromHex("#E89B0C");

    /// <summary>A sign root of the given size, its panel under it; returns the root.</summary>
    public static GameObject Root(string name, Vector2 size)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().sizeDelta = size;
        return root;
    }

    /// <summary>
    /// A fat button named <paramref name="name"/> with a coin and a price label: its face is the
    /// button's target, the label is returned through <paramref name="price"/>, and the hidden line
    /// under the price that tells how long until it is affordable through <paramref name="wait"/>.
    /// </summary>
    public static Button PriceButton(Transform parent, string name, Color color, Vector2 size, Vector2 position, out Text price, out Image face, out Text wait)
    {
        var button = W.RoundButton(parent, name, "", color, size, position, 34);
        face = button.transform.Find("face")!.gameObject.GetComponent<Image>()!;
        var coin = size.Y * 0.62f;
        W.Picture(button.transform, "icon", new Vector2(coin, coin), new Vector2(-size.X / 2f + coin * 0.5f + 14f, 2f), Color.white, coin / 2f, PicturePaths.Gold);
        // The price sits left, by its coin, so the guide's finger on the button leaves it readable.
        price = W.Label(button.transform, "lb_cost", "0", 36, Color.white, new Vector2(size.X - coin - 40f, size.Y), new Vector2(coin / 2f + 6f, 2f), TextAnchor.MiddleLeft);
        // The wait sits under the price, which rises to make room while it shows.
        wait = W.Label(button.transform, "lb_wait", "", 28, Color.white, new Vector2(size.X - coin - 40f, 32f), new Vector2(coin / 2f + 6f, 2f - size.Y * 0.25f), TextAnchor.MiddleLeft);
        wait.gameObject.SetActive(false);
        button.gameObject.AddComponent<PressSink>();
        return button;
    }

    /// <summary>
    /// A fat button that sinks when pressed, captioned by the language table's text of
    /// <paramref name="captionKey"/>; an empty key leaves the caption to the sign's code.
    /// </summary>
    public static Button CaptionButton(Transform parent, string name, string captionKey, Color color, Vector2 size, Vector2 position, int fontSize = 34)
    {
        var button = W.RoundButton(parent, name, captionKey, color, size, position, fontSize);
        if (captionKey.Length > 0)
            button.transform.Find("caption")!.gameObject.AddComponent<LanguageComponent>().key = captionKey;
        button.gameObject.AddComponent<PressSink>();
        return button;
    }

    /// <summary>A rounded bar: its back, and a fill image filled from the left, returned.</summary>
    public static Image Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fill)
    {
        W.Picture(parent, name + "_back", size, position, W.Shade(W.Cream, 0.85f), size.Y / 2f);
        var bar = W.Picture(parent, name, size - new Vector2(6f, 6f), position, fill, (size.Y - 6f) / 2f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        return bar;
    }

    /// <summary>A row of five stars, each over an empty one; returns the parent of the filled ones.</summary>
    public static Transform Stars(Transform parent, Vector2 position, float size)
    {
        // The empty stars come first, so the filled ones draw over them.
        var empty = W.Node(parent, "StarEmpty", new Vector2(size * 5.4f, size), position);
        var holder = W.Node(parent, "Star", new Vector2(size * 5.4f, size), position);
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * size * 1.1f;
            W.Picture(empty.transform, "empty" + i, new Vector2(size, size), new Vector2(x, 0f), W.Shade(W.Cream, 0.8f), 0f, PicturePaths.StarEmpty);
            W.Picture(holder.transform, "star" + i, new Vector2(size, size), new Vector2(x, 0f), Color.white, 0f, PicturePaths.Star).gameObject.SetActive(false);
        }
        return holder.transform;
    }

    /// <summary>A picture icon followed by a left-aligned label.</summary>
    public static Text IconLabel(Transform parent, string name, string sprite, string content, int fontSize, Color color, Vector2 size, Vector2 position)
    {
        W.Picture(parent, name + "_icon", new Vector2(size.Y, size.Y), position + new Vector2(-size.X / 2f + size.Y / 2f, 0f), Color.white, size.Y / 2f, sprite);
        return W.Label(parent, name, content, fontSize, color, new Vector2(size.X - size.Y - 8f, size.Y), position + new Vector2(size.Y / 2f + 4f, 0f), TextAnchor.MiddleLeft);
    }

    /// <summary>Registers a builder under a path.</summary>
    public static void Register(string path, Func<GameObject> build) => Templates.Register(path, build);
}
