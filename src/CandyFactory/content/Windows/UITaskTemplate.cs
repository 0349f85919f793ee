using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The tasks: a cream panel on a sky ribbon with three task cards (the two normal tasks, then the
/// loop task under its own heading) and a grey close button.
/// </summary>
public static class UITaskTemplate
{
    static readonly Vector2 PanelSize = new(680f, 960f);

    static readonly Color Sky = Color.FromHex("#4D96FF");

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UITask");
        var panel = RewardWindowWidgets.TitledPanel(root.transform, PanelSize, Vector2.Zero, Sky, "UITask_Title", out _);
        var close = RewardWindowWidgets.CloseButton(panel, PanelSize);
        var first = Row(panel, "normalTask", 0, new Vector2(0f, 260f));
        var second = Row(panel, "normalTask2", 1, new Vector2(0f, 40f));
        RewardWindowWidgets.Translated(panel, "lb_loopHead", "UITask_Daily", 32, WindowWidgets.Cocoa, new Vector2(600f, 50f), new Vector2(0f, -110f), TextAnchor.MiddleLeft);
        var loop = Row(panel, "loopTask", 2, new Vector2(0f, -255f));

        var window = RewardWindowWidgets.Popup<UITask>(root);
        window.normalTask = first;
        window.normalTask2 = second;
        window.loopTask = loop;
        window.addCloseBtnListenerList.Add(close);
        return root;
    }

    // A task card: the task's text, its progress bar, the diamond reward and the orange collect button.
    static UITask_Child Row(Transform panel, string name, int taskType, Vector2 position)
    {
        var size = new Vector2(600f, 200f);
        var holder = WindowWidgets.Node(panel, name, size, position);
        var card = WindowWidgets.Panel(holder.transform, "card", size, Vector2.Zero, Color.white, WindowWidgets.Shade(WindowWidgets.Cream, 0.8f), 24f).transform;
        var content = WindowWidgets.Label(card, "lb_content", "", 32, WindowWidgets.Cocoa, new Vector2(540f, 60f), new Vector2(0f, 56f), TextAnchor.MiddleLeft);
        var fill = RewardWindowWidgets.ProgressBar(card, "nd_Slider", new Vector2(330f, 34f), new Vector2(-95f, -10f), WindowWidgets.Lime);
        var reward = RewardWindowWidgets.Amount(card, "lb_reward", PicturePaths.Diamond, RewardWindowWidgets.DiamondText, 34, 170f, new Vector2(-175f, -60f));
        var get = RewardWindowWidgets.Button(card, "btn_get", "UITask_Collect", WindowWidgets.Tangerine, new Vector2(190f, 96f), new Vector2(180f, -34f), 34);
        // Over the button while the task runs: the button desaturated, never invisible.
        var cover = WindowWidgets.Picture(get.transform, "unActive", new Vector2(190f, 96f), Vector2.Zero, WindowWidgets.Slate.WithAlpha(0.75f), 28f);

        var row = holder.gameObject.AddComponent<UITask_Child>();
        row.taskType = taskType;
        row.lb_content = content;
        row.nd_Slider = fill;
        row.lb_reward = reward;
        row.btn_get = get;
        row.unActive = cover.gameObject;
        row.addBtnListenerList.Add(get);
        return row;
    }
}
