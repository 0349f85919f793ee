/*
 * Builds the toast as one "bg" node that holds shadow, pill, shine and label, and hands that node
 * and the label to the UIMessage component, so the window can set the text and move the pieces as
 * one.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>The toast: a dark rounded pill a little above the middle, with white text, in front of every window.</summary>
public static class UIMessageTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIMessage");
        var bg = WindowWidgets.Node(root.transform, "bg", new Vector2(640f, 120f), new Vector2(0f, 160f));
        // Same size as the pill but 6 units lower and made first, so only its lower rim shows.
        WindowWidgets.Picture(bg.transform, "shadow", new Vector2(640f, 120f), new Vector2(0f, -6f), new Color(0f, 0f, 0f, 0.2f), 44f);
        WindowWidgets.Picture(bg.transform, "pill", new Vector2(640f, 120f), Vector2.Zero, WindowWidgets.Cocoa.WithAlpha(0.9f), 44f);
        WindowWidgets.Picture(bg.transform, "shine", new Vector2(600f, 36f), new Vector2(0f, 34f), Color.white.WithAlpha(0.08f), 18f);
        // Leaves 20 units free at the sides of the pill and 8 above and below.
        var label = WindowWidgets.Label(bg.transform, "lb_message", "", 32, Color.white, new Vector2(600f, 104f), Vector2.Zero);
        var window = root.AddComponent<UIMessage>();
        window.layer = UILayer.SHADE;
        window.lb_message = label;
        window.bg = bg.transform;
        return root;
    }
}
