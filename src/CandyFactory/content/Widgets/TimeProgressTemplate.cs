using System.Numerics;
using Engine.Scene;
using Engine.UI;
using W = WindowWidgets;

/// <summary>The buff timers: three small cream pills, each a buff's icon and its time left, stacked.</summary>
public static class TimeProgressTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = TimeProgress.TemplatePath;

    /// <summary>Builds the timers, inactive until they stand on their canvas.</summary>
    public static GameObject Build()
    {
        var root = SceneWidgetKit.Root("TimeProgress", new Vector2(220f, 210f));
        root.SetActive(false);
        var timers = root.AddComponent<TimeProgress>();
        timers.Boost = Row(root.transform, "Boost", PicturePaths.BuffBoost, 70f, out timers.lb_BoostTime);
        timers.Speed = Row(root.transform, "Speed", PicturePaths.BuffSpeed, 0f, out timers.lb_SpeedTime);
        timers.AutoCollect = Row(root.transform, "AutoCollect", PicturePaths.BuffAutoCollect, -70f, out timers.lb_AutoTime);
        return root;
    }

    static GameObject Row(Transform parent, string name, string icon, float y, out Text? label)
    {
        var pill = W.Panel(parent, name, new Vector2(220f, 62f), new Vector2(0f, y), W.Cream, W.Shade(W.Grape, 0.8f), 31f);
        label = SceneWidgetKit.IconLabel(pill.transform, "lb_time", icon, "0", 28, W.Cocoa, new Vector2(196f, 50f), Vector2.Zero);
        var row = pill.transform.parent!.gameObject;
        row.SetActive(false);
        return row;
    }
}
