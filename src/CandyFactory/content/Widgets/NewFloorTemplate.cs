using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using W = WindowWidgets;

/// <summary>
/// The unlock sign of the next workshop: a padlock on a blush panel with "New workshop" and a green
/// unlock button with its price (and, while it cannot be paid, how long until it can); while the countdown runs, a clock, a bar and a purple skip button
/// with the advert's play icon.
/// </summary>
public static class NewFloorTemplate
{
    /// <summary>Builds the sign, inactive until it stands on its canvas.</summary>
    public static GameObject Build() => Build<NewFloorComponent>("NewPlantComponent", "Sign_NewWorkshop");

    /// <summary>Builds an unlock sign with the given component and the language key of its title; the factory sign uses it too.</summary>
    public static GameObject Build<T>(string name, string titleKey) where T : BaseMonBehaviour, new()
    {
        var root = SceneWidgetKit.Root(name, new Vector2(400f, 290f));
        root.SetActive(false);
        var panel = W.Panel(root.transform, "panel", new Vector2(400f, 230f), new Vector2(0f, 30f), W.Blush, W.Shade(W.Cherry, 0.85f), 26f).transform;
        W.Picture(panel, "padlock", new Vector2(84f, 84f), new Vector2(-138f, 52f), Color.white, 0f, PicturePaths.Lock);
        MainWidgets.KeyedLabel(panel, "lb_title", titleKey, 36, W.Cocoa, new Vector2(260f, 60f), new Vector2(40f, 56f));

        var locked = W.Node(root.transform, "Lock", new Vector2(400f, 290f), Vector2.Zero);
        var unlock = SceneWidgetKit.PriceButton(locked.transform, "btn_Unlock", W.Lime, new Vector2(320f, 96f), new Vector2(0f, -60f), out var cost, out _, out var wait);

        var waiting = W.Node(root.transform, "WaitLock", new Vector2(400f, 290f), Vector2.Zero);
        var clock = SceneWidgetKit.IconLabel(waiting.transform, "lb_leftTime", PicturePaths.Timer, "00:00", 36, W.Cocoa, new Vector2(220f, 48f), new Vector2(-70f, -10f));
        var bar = SceneWidgetKit.Bar(waiting.transform, "Progress", new Vector2(340f, 24f), new Vector2(0f, -48f), W.Lime);
        var skip = SceneWidgetKit.CaptionButton(waiting.transform, "btn_UnlockImmmed", "Sign_Skip", W.Grape, new Vector2(150f, 80f), new Vector2(110f, -10f), 32);
        W.Picture(skip.transform, "play", new Vector2(34f, 34f), new Vector2(-48f, 2f), Color.white, 0f, PicturePaths.Play);
        skip.transform.Find("caption")!.gameObject.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(18f, 0f);
        waiting.gameObject.SetActive(false);
        // The skip row sits where the price button stood, below the title.
        waiting.anchoredPosition = new Vector2(0f, -40f);

        var sign = root.AddComponent<T>();
        sign.addBtnListenerList.Add(unlock);
        sign.addBtnListenerList.Add(skip);
        switch (sign)
        {
            case NewFloorComponent floor:
                floor.Lock = locked.gameObject;
                floor.WaitLock = waiting.gameObject;
                floor.lb_cost = cost;
                floor.lb_wait = wait;
                floor.lb_leftTime = clock;
                floor.Progress = bar;
                floor.btn_Unlock = unlock.transform;
                break;
            case NewWorldComponent world:
                world.Lock = locked.gameObject;
                world.WaitLock = waiting.gameObject;
                world.lb_cost = cost;
                world.lb_wait = wait;
                world.lb_leftTime = clock;
                world.Progress = bar;
                break;
        }
        return root;
    }
}
