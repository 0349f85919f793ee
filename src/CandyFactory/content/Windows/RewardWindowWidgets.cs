using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// What the reward and shop windows are made of beyond <see cref="WindowWidgets"/>: a panel with a
/// title ribbon, texts that read the language table, the round close button, a progress bar and an
/// amount with its currency icon.
/// </summary>
public static class RewardWindowWidgets
{
    /// <summary>Gold, for amounts of gold.</summary>
    public static readonly Color GoldText = Color.FromHex("#E89B0C");

    /// <summary>Diamond facets, for amounts of diamonds.</summary>
    public static readonly Color DiamondText = Color.FromHex("#2AA7C9");

    /// <summary>
    /// A cream panel with a coloured ribbon at its top carrying the title (a language key);
    /// returns the panel's fill, which holds the contents, and the title text.
    /// </summary>
    public static Transform TitledPanel(Transform parent, Vector2 size, Vector2 position, Color ribbon, string titleKey, out Text title)
    {
        var panel = WindowWidgets.Panel(parent, "panel", size, position, WindowWidgets.Cream, WindowWidgets.Shade(ribbon, 0.8f), 32f).transform;
        var top = size.Y * 0.5f - 6f;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(size.X - 80f, 100f), new Vector2(0f, top - 6f), WindowWidgets.Shade(ribbon, 0.7f), 34f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(size.X - 80f, 100f), new Vector2(0f, top), ribbon, 34f);
        title = Translated(panel, "lb_title", titleKey, 44, Color.white, new Vector2(size.X - 120f, 90f), new Vector2(0f, top));
        return panel;
    }

    /// <summary>A label whose text is the language text of a key, set whenever the window shows.</summary>
    public static Text Translated(Transform parent, string name, string key, int fontSize, Color color, Vector2 size, Vector2 position, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = WindowWidgets.Label(parent, name, key, fontSize, color, size, position, alignment);
        text.gameObject.AddComponent<LanguageComponent>().key = key;
        return text;
    }

    /// <summary>A fat button whose caption is the language text of a key.</summary>
    public static Button Button(Transform parent, string name, string captionKey, Color color, Vector2 size, Vector2 position, int fontSize = 36)
    {
        var button = WindowWidgets.RoundButton(parent, name, captionKey, color, size, position, fontSize);
        button.gameObject.GetComponentInChildren<Text>(includeInactive: true)!.gameObject.AddComponent<LanguageComponent>().key = captionKey;
        return button;
    }

    /// <summary>The grey round close button at a panel's top right corner.</summary>
    public static Button CloseButton(Transform panel, Vector2 panelSize)
    {
        // The same round red "x" as every other window, on the panel's top-right corner.
        return LocalizedLabels.CloseButton(panel, new Vector2(panelSize.X * 0.5f - 34f, panelSize.Y * 0.5f - 34f));
    }

    /// <summary>A rounded progress bar; returns its fill, filled from the left by its fill amount.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 size, Vector2 position, Color fill)
    {
        var back = WindowWidgets.Picture(parent, name + "_back", size, position, WindowWidgets.Shade(WindowWidgets.Cream, 0.82f), size.Y * 0.5f);
        var bar = WindowWidgets.Picture(back.transform, name, size - new Vector2(8f, 8f), Vector2.Zero, fill, (size.Y - 8f) * 0.5f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = FillOrigin.Left;
        bar.fillAmount = 0f;
        return bar;
    }

    /// <summary>A currency icon and, to its right, the amount's label; returns the label.</summary>
    public static Text Amount(Transform parent, string name, string icon, Color color, int fontSize, float width, Vector2 position)
    {
        var holder = WindowWidgets.Node(parent, name + "_amount", new Vector2(width, fontSize + 24f), position);
        var iconSize = fontSize + 14f;
        WindowWidgets.Picture(holder.transform, "icon", new Vector2(iconSize, iconSize), new Vector2(-width * 0.5f + iconSize * 0.5f, 0f), Color.white, iconSize * 0.5f, icon);
        return WindowWidgets.Label(holder.transform, name, "0", fontSize, color, new Vector2(width - iconSize - 10f, fontSize + 20f),
            new Vector2(iconSize * 0.5f + 5f, 0f), TextAnchor.MiddleLeft);
    }

    /// <summary>A window that pops from the centre over a darkening, on the ordinary windows' layer.</summary>
    public static T Popup<T>(GameObject root, UILayer layer = UILayer.NORMALPLUS) where T : BaseUI, new()
    {
        var window = root.AddComponent<T>();
        window.layer = layer;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        return window;
    }
}
