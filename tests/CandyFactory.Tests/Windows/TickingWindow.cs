/*
 * Counts the calls of OnUpdate in a public field, so a test can tell which frames reached the
 * window; RegisterTemplate must run before the window is shown by its path.
 */
using Engine.Assets;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>A window that counts the frames its per-frame hook ran.</summary>
sealed class TickingWindow : BaseUI, IWindow
{
    public int updates;

    public static string TemplatePath => "UI/Test/TickingWindow";

    public static void RegisterTemplate() => Templates.Register(TemplatePath, () =>
    {
        var root = new GameObject("TickingWindow");
        root.SetActive(false);
        root.AddComponent<RectTransform>().sizeDelta = new System.Numerics.Vector2(300f, 200f);
        root.AddComponent<TickingWindow>().layer = UILayer.NORMAL;
        return root;
    });

    public override void OnUpdate() => updates++;
}
