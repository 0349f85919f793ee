using System.Numerics;
using Engine.Scene;
using Engine.UI;
using W = WindowWidgets;

/// <summary>The buff timers: three small cream pills, each a buff's icon and its time left, stacked.</summary>
public static class TimeProgressTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = TimeProgress.TemplatePath;

    /// <summary>The size of the three pills stacked, in widget units.</summary>
    public static readonly Vector2 Size = new(200f, 3 * PillHeight + 2 * (TimeProgress.RowStep - PillHeight));

    const float PillHeight = 48f;

    /// <summary>Builds the timers, inactive until they stand on their canvas.</summary>
    public static GameObject Build()
    {
        var root = SceneWidgetKit.Root("TimeProgress", Size);
        root.SetActive(false);
        var timers = root.AddComponent<TimeProgress>();
        // The rows start at the top; the timers close them up to the ones running.
        var top = (Size.Y - PillHeight) / 2f;
        timers.Boost = Row(root.transform, "Boost", PicturePaths.BuffBoost, top, out timers.lb_BoostTime);
        timers.Speed = Row(root.transform, "Speed", PicturePaths.BuffSpeed, top - TimeProgress.RowStep, out timers.lb_SpeedTime);
        timers.AutoCollect = Row(root.transform, "AutoCollect", PicturePaths.BuffAutoCollect, top - 2 * TimeProgress.RowStep, out timers.lb_AutoTime);
        return root;
    }

    static GameObject Row(Transform parent, string name, string icon, float y, out Text? label)
    {
        var pill = W.Panel(parent, name, new Vector2(Size.X, PillHeight), new Vector2(0f, y), W.Cream, W.Shade(W.Grape, 0.8f), PillHeight / 2f);
        label = SceneWidgetKit.IconLabel(pill.transform, "lb_time", icon, "0", 24, W.Cocoa, new Vector2(Size.X - 20f, PillHeight - 8f), Vector2.Zero);
        var row = pill.transform.parent!.gameObject;
        row.SetActive(false);
        return row;
    }
}
