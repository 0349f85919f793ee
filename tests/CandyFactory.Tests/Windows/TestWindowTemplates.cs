/*
 * Gives Templates one builder per test window path, so a window's objects are made when its
 * builder runs and not at registration. Build makes the common root, and the shaded and closable
 * windows add their own settings to what it returns. Register has to run before a test asks for
 * one of these windows.
 */
using Engine.Assets;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

/// <summary>Templates of the test windows: each a window root with the window on it and a 300 x 200 rectangle.</summary>
static class TestWindowTemplates
{
    public static void Register()
    {
        Templates.Register(PlainWindow.TemplatePath, () => Build<PlainWindow>("PlainWindow", UILayer.NORMAL));
        Templates.Register(OtherWindow.TemplatePath, () => Build<OtherWindow>("OtherWindow", UILayer.NORMALPLUS));
        Templates.Register(ShadedWindow.TemplatePath, () =>
        {
            var root = Build<ShadedWindow>("ShadedWindow", UILayer.NORMAL);
            root.GetComponent<ShadedWindow>()!.isShowBg = true;
            return root;
        });
        Templates.Register(ClosableWindow.TemplatePath, BuildClosable);
        // No window component is added to this root here, unlike the roots that come from Build.
        Templates.Register(BareTemplateWindow.TemplatePath, () => WindowWidgets.WindowRoot("Bare"));
    }

    static GameObject Build<T>(string name, UILayer layer) where T : BaseUI, new()
    {
        var root = new GameObject(name);
        // The root is inactive before any component is added, so the layer, the shade flag and the
        // button lists are set before the window comes alive.
        root.SetActive(false);
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new System.Numerics.Vector2(300f, 200f);
        root.AddComponent<T>().layer = layer;
        return root;
    }

    static GameObject BuildClosable()
    {
        var root = Build<ClosableWindow>("ClosableWindow", UILayer.NORMAL);
        var close = WindowWidgets.RoundButton(root.transform, "btnClose", "×", WindowWidgets.Slate, new(100f, 100f), new(0f, 0f));
        var buy = WindowWidgets.RoundButton(root.transform, "btnBuy", "Buy", WindowWidgets.Lime, new(200f, 100f), new(0f, -300f));
        var window = root.GetComponent<ClosableWindow>()!;
        // The two buttons go into different lists, which is what separates a closing button from
        // an ordinary one.
        window.addCloseBtnListenerList.Add(close);
        window.addBtnListenerList.Add(buy);
        return root;
    }
}
