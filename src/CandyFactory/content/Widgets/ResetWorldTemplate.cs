using System.Numerics;
using Engine.Scene;
using W = WindowWidgets;

/// <summary>The reset sign of a finished factory: a lilac panel, "Reset factory", a short promise and an orange button with the price.</summary>
public static class ResetWorldTemplate
{
    /// <summary>Builds the sign, inactive until it stands on its canvas.</summary>
    public static GameObject Build()
    {
        var root = SceneWidgetKit.Root("ResetComponent", new Vector2(420f, 290f));
        root.SetActive(false);
        var panel = W.Panel(root.transform, "panel", new Vector2(420f, 230f), new Vector2(0f, 30f), W.Lilac, W.Shade(W.Grape, 0.85f), 26f).transform;
        MainWidgets.KeyedLabel(panel, "lb_title", "Sign_ResetFactory", 40, W.Cocoa, new Vector2(380f, 56f), new Vector2(0f, 62f));
        MainWidgets.KeyedLabel(panel, "lb_hint", "Sign_ResetHint", 26, W.Cocoa, new Vector2(380f, 40f), new Vector2(0f, 18f));
        var reset = SceneWidgetKit.PriceButton(root.transform, "btn_Reset", W.Tangerine, new Vector2(330f, 96f), new Vector2(0f, -60f), out var cost, out _, out var wait);
        var sign = root.AddComponent<ResetWorldComponent>();
        sign.lb_cost = cost;
        sign.lb_wait = wait;
        sign.addBtnListenerList.Add(reset);
        return root;
    }
}
