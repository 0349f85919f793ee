/*
 * Supplies small windows for tests of the window system, each with its own template path.
 * RecordingWindow counts shows and events on the instance, while closings go to the one static
 * Journal, so their order across windows can be read. Nothing here empties Journal, so entries
 * stay until a caller clears it.
 */
namespace CandyFactory.Tests.Windows;

/// <summary>A window that records its shows, closes and events into one shared journal.</summary>
abstract class RecordingWindow : BaseUI
{
    public static readonly List<string> Journal = [];

    public int lastArg = -1;
    public int shows;
    public int events;

    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.TaskValueChange, () => events++);
    }

    public override void OnShow<K>(K[] args)
    {
        shows++;
        // Without an int as first argument lastArg keeps its former value, so -1 means that none
        // has arrived yet.
        if (TryGetFirstArg<K, int>(args, out var value))
            lastArg = value;
    }

    public override void OnClose() => Journal.Add("close " + GetType().Name);
}

sealed class PlainWindow : RecordingWindow, IWindow<int>
{
    public static string TemplatePath => "UI/Test/PlainWindow";
}

sealed class OtherWindow : RecordingWindow, IWindow
{
    public static string TemplatePath => "UI/Test/OtherWindow";
}

sealed class ShadedWindow : RecordingWindow, IWindow
{
    public static string TemplatePath => "UI/Test/ShadedWindow";
}

sealed class ClosableWindow : RecordingWindow, IWindow
{
    public readonly List<string> clicks = [];

    public static string TemplatePath => "UI/Test/ClosableWindow";

    /// <summary>
    /// Keeps the clicked names in order on this instance, apart from Journal.
    /// </summary>
    public override void OnClick(string name) => clicks.Add(name);
}

/// <summary>A window whose template carries no window component.</summary>
sealed class BareTemplateWindow : RecordingWindow, IWindow
{
    public static string TemplatePath => "UI/Test/Bare";
}

/// <summary>A window whose template was never registered.</summary>
sealed class UnbuiltWindow : BaseUI, IWindow
{
    public static string TemplatePath => "UI/Test/NoSuchTemplate";
}
