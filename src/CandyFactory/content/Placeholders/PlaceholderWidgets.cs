using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>Stand-in widgets: the floating label, the guide finger and a named panel for each in-scene widget.</summary>
public static class PlaceholderWidgets
{
    /// <summary>A floating "+" label in gold with a dark outline.</summary>
    public static GameObject FloatingLabel()
    {
        var root = new GameObject("LbText");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(240f, 60f);
        var text = root.AddComponent<Text>();
        text.text = "+";
        text.fontSize = 40;
        text.color = WindowWidgets.Lemon;
        text.alignment = TextAnchor.MiddleCenter;
        text.outline = true;
        text.effectColor = WindowWidgets.Cocoa.WithAlpha(0.6f);
        text.effectDistance = new Vector2(2f, -2f);
        text.raycastTarget = false;
        return root;
    }

    /// <summary>The guide finger: its picture on a 120 x 120 rectangle that lets taps through.</summary>
    public static GameObject Finger()
    {
        var root = new GameObject("Finger");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(120f, 120f);
        var image = root.AddComponent<Image>();
        image.sprite = new SpriteRef(PicturePaths.Finger);
        image.color = Color.white;
        image.raycastTarget = false;
        return root;
    }

    /// <summary>A cream panel of 300 x 110 with the widget's caption.</summary>
    public static GameObject Widget(string name, string caption)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 110f);
        WindowWidgets.Panel(root.transform, "panel", new Vector2(300f, 110f), Vector2.Zero, WindowWidgets.Cream, WindowWidgets.Slate, 24f);
        WindowWidgets.Label(root.transform, "lb_caption", caption, 32, WindowWidgets.Cocoa, new Vector2(280f, 90f), Vector2.Zero);
        return root;
    }
}
