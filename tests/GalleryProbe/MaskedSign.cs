using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Image = Engine.UI.Image;

/// <summary>
/// A world sign that is clipped and self-drawn: a bar as wide as the sign inside a mask that shows only
/// its left half, and a <see cref="Dial"/> on its right. Prints "shown NAME LEFT TOP RIGHT BOTTOM
/// #RRGGBB" for the middle of the bar's visible part and of the dial's filled share (mostly that
/// colour), and "clipped NAME ..." for the middle of the bar's hidden part (none of it).
/// </summary>
internal static class MaskedSign
{
    public const string BarColour = "#FF2E63";
    public const string DialColour = "#00B8A9";

    static GameObject? sign;

    public static void Build()
    {
        var go = new GameObject("Sign Masked", typeof(RectTransform));
        go.transform.position = new Vector3(0.5f, 1.6f, -3f);
        go.transform.localScale = new Vector3(0.007f, 0.007f, 0.007f);
        go.transform.rotation = Camera.main!.transform.rotation;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(300f, 120f);
        go.AddComponent<Image>().color = Color.FromHex("#FFFFFF");
        // The view covers x -150 to 0 of the sign; the bar inside it runs from -150 to 130.
        var view = Child(go, "View", new Vector2(150f, 120f), new Vector2(-75f, 0f));
        view.AddComponent<RectMask2D>();
        Child(view, "Bar", new Vector2(280f, 40f), new Vector2(65f, 0f)).AddComponent<Image>().color = Color.FromHex(BarColour);
        // Drawn after the bar, so the dial stands over the bar's hidden part only where it is.
        var dial = Child(go, "Dial", new Vector2(100f, 100f), new Vector2(90f, 0f)).AddComponent<Dial>();
        dial.color = Color.FromHex(DialColour);
        sign = go;
    }

    public static void Print()
    {
        // Bar: visible from -150 to 0, hidden from 0 to 130 (the dial covers 40 to 140): judge -110..-30 and 8..32.
        Print("shown", "Bar", new Rect(-110f, -12f, 80f, 24f), BarColour);
        Print("clipped", "Bar", new Rect(8f, -12f, 24f, 24f), BarColour);
        // The dial (centre 90, 0, radius 50) fills three quarters clockwise from the top: all but the top-left quarter.
        Print("shown", "Dial", new Rect(75f, -35f, 30f, 20f), DialColour);
    }

    static GameObject Child(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        var rect = child.GetComponent<RectTransform>()!;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return child;
    }

    // A rectangle of the sign's own units, through the main camera to window pixels from the top-left.
    static void Print(string kind, string name, Rect area, string colour)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
        {
            var local = new Vector3(i < 2 ? area.xMin : area.xMax, i % 2 == 0 ? area.yMin : area.yMax, 0f);
            corners[i] = Camera.main!.WorldToScreenPoint(sign!.transform.TransformPoint(local));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind} {name} {WindowRectangle.Around(corners)} {colour}"));
    }
}
