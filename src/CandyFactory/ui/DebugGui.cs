using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// An immediate-mode debug pass drawn with the widget toolkit: between <see cref="Begin"/> and
/// <see cref="End"/> each <see cref="Label"/> and <see cref="Button"/> call places one pooled widget
/// at a rectangle in screen pixels (origin top-left, y down), in call order; widgets no call asked for
/// this pass are hidden. A button reports true on the pass after it was clicked.
/// </summary>
public sealed class DebugGui
{
    readonly RectTransform surface;
    readonly List<Text> labels = [];
    readonly List<DebugGuiButton> buttons = [];
    int labelsUsed;
    int buttonsUsed;

    /// <summary>A pass drawing under a rectangle of a screen canvas (normally stretched over it).</summary>
    public DebugGui(RectTransform surface) => this.surface = surface;

    /// <summary>Font size of button captions in screen pixels.</summary>
    public int buttonFontSize = 14;

    /// <summary>Starts a pass.</summary>
    public void Begin()
    {
        labelsUsed = 0;
        buttonsUsed = 0;
    }

    /// <summary>A label at a rectangle of screen pixels.</summary>
    public void Label(Rect position, string text, DebugGuiStyle style)
    {
        if (labelsUsed == labels.Count)
            labels.Add(NewLabel());
        var label = labels[labelsUsed++];
        var scale = Place(label.rectTransform, position);
        label.text = text;
        label.fontSize = Math.Max(1, (int)MathF.Round(style.fontSize / scale));
        label.color = style.textColor;
        label.gameObject.SetActive(true);
    }

    /// <summary>A button at a rectangle of screen pixels; true when it was clicked since the last pass.</summary>
    public bool Button(Rect position, string text)
    {
        if (buttonsUsed == buttons.Count)
            buttons.Add(NewButton());
        var entry = buttons[buttonsUsed++];
        var scale = Place(entry.rect, position);
        entry.caption.text = text;
        entry.caption.fontSize = Math.Max(1, (int)MathF.Round(buttonFontSize / scale));
        entry.rect.gameObject.SetActive(true);
        var clicked = entry.clicked;
        entry.clicked = false;
        return clicked;
    }

    /// <summary>Ends a pass: hides what it did not ask for.</summary>
    public void End()
    {
        for (var i = labelsUsed; i < labels.Count; i++)
            labels[i].gameObject.SetActive(false);
        for (var i = buttonsUsed; i < buttons.Count; i++)
        {
            buttons[i].clicked = false;
            buttons[i].rect.gameObject.SetActive(false);
        }
    }

    /// <summary>Puts a rectangle at screen pixels; returns the canvas's pixels per unit.</summary>
    float Place(RectTransform rt, Rect position)
    {
        var scale = surface.canvas?.scaleFactor ?? 1f;
        if (scale <= 0f || float.IsNaN(scale))
            scale = 1f;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(position.width, position.height) / scale;
        rt.anchoredPosition = new Vector2(position.x, -position.y) / scale;
        return scale;
    }

    Text NewLabel()
    {
        var obj = new GameObject("DebugLabel");
        obj.transform.SetParent(surface.transform, false);
        obj.AddComponent<RectTransform>();
        var text = obj.AddComponent<Text>();
        text.raycastTarget = false;
        text.alignment = TextAnchor.UpperLeft;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.shadow = true;
        return text;
    }

    DebugGuiButton NewButton()
    {
        var obj = new GameObject("DebugButton");
        obj.transform.SetParent(surface.transform, false);
        var rt = obj.AddComponent<RectTransform>();
        var face = obj.AddComponent<Image>();
        face.color = new Color(0.15f, 0.15f, 0.2f, 0.75f);
        face.cornerRadius = 6f;
        var button = obj.AddComponent<Engine.UI.Button>();
        button.targetGraphic = face;
        var captionObj = new GameObject("caption");
        captionObj.transform.SetParent(obj.transform, false);
        captionObj.AddComponent<RectTransform>().StretchToParent();
        var caption = captionObj.AddComponent<Text>();
        caption.raycastTarget = false;
        caption.alignment = TextAnchor.MiddleCenter;
        caption.color = Color.white;
        var entry = new DebugGuiButton(rt, caption);
        button.AddListener(() => entry.clicked = true);
        return entry;
    }
}
