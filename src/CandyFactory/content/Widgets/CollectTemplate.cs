using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using W = WindowWidgets;

/// <summary>
/// The collect sign at the box line: a big golden button with a pile of coins, the gold waiting in
/// large white figures and the gold per second below; the whole sign is the button.
/// </summary>
public static class CollectTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = CollectComponent.TemplatePath;

    /// <summary>Builds the sign, inactive until it stands on its canvas.</summary>
    public static GameObject Build()
    {
        var root = SceneWidgetKit.Root("CollectComponent", new Vector2(420f, 200f));
        root.SetActive(false);
        var button = SceneWidgetKit.CaptionButton(root.transform, "btn_Collect", "", Color.FromHex("#FFC83D"), new Vector2(420f, 190f), Vector2.Zero);
        var t = button.transform;
        W.Picture(t, "icon", new Vector2(120f, 120f), new Vector2(-136f, 8f), Color.white, 0f, PicturePaths.GoldPile);
        var gold = W.Label(t, "lb_collectGold", "0", 56, Color.white, new Vector2(260f, 70f), new Vector2(60f, 36f));
        var speed = W.Label(t, "lb_goldSpeed", "0", 30, W.Cocoa, new Vector2(260f, 40f), new Vector2(60f, -18f));
        MainWidgets.KeyedLabel(t, "lb_caption", "Sign_Collect", 34, Color.white, new Vector2(260f, 46f), new Vector2(60f, -62f));
        var collect = root.AddComponent<CollectComponent>();
        collect.lb_collectGold = gold;
        collect.lb_goldSpeed = speed;
        collect.addBtnListenerList.Add(button);
        return root;
    }
}
