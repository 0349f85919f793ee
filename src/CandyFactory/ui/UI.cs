using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;

/// <summary>
/// The window manager. Each window class is created once from the template its static
/// <see cref="IWindow.TemplatePath"/> names, on a canvas of its own whose sorting order is the
/// window's <see cref="UILayer"/>; closing hides it, showing it again reuses it with new arguments.
/// Callers name windows by class: <c>UI.Instance.Show&lt;UIStore&gt;()</c>, or with the argument
/// the window declares: <c>UI.Instance.Show&lt;UIMessage, string&gt;(text)</c>.
/// </summary>
public partial class UI : SingletonMonoBehavior<UI>
{
    /// <summary>Reference width of every window canvas.</summary>
    public const int UIWIDTH = 750;

    /// <summary>Reference height of every window canvas.</summary>
    public const int UIHEIGHT = 1334;

    /// <summary>Every window ever created, by template path; entries are never removed.</summary>
    public Dictionary<string, UICanvas> createDict = new(StringComparer.Ordinal);

    /// <summary>The windows now shown, in the order of their first showing; each at most once.</summary>
    public List<UICanvas> showUIList = [];

    /// <summary>The window camera.</summary>
    public Camera? UICamera;

    /// <summary>An optional backdrop template; none when the manager is created at run time.</summary>
    public TemplateRef copyBg;

    /// <summary>The reference resolution handed to new canvases.</summary>
    public Vector2 canvasScaler;

    /// <summary>Creation: keeps the manager across scenes, sets the reference and makes the window camera.</summary>
    public override void Init()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        canvasScaler = new Vector2(UIWIDTH, UIHEIGHT);
        transform.position = Vector3.Zero;
        UICamera = CreateCamera(1, "UICamera");
        gameObject.AddComponent<WindowKeys>();
    }

    /// <summary>Shows window T with no argument.</summary>
    public UICanvas? Show<T>() where T : BaseUI, IWindow, new() => ShowForm<T, int>([]);

    /// <summary>Shows window T with the one argument of the type it declares.</summary>
    public UICanvas? Show<T, TArg>(TArg arg) where T : BaseUI, IWindow<TArg>, new()
    {
        // One argument array per type, reused: showing a window again makes no garbage.
        var args = OneArgument<TArg>.Array;
        args[0] = arg;
        var canvas = ShowForm<T, TArg>(args);
        args[0] = default!;
        return canvas;
    }

    /// <summary>Shows window T with no arguments.</summary>
    public UICanvas? ShowForm<T>() where T : BaseUI, IWindow, new() => ShowForm<T, int>([]);

    /// <summary>
    /// Shows window T (creating it first if needed) and hands it the arguments unchanged; the
    /// window reads the first one only when K is the type it expects.
    /// </summary>
    public UICanvas? ShowForm<T, K>(params K[] args) where T : BaseUI, IWindow, new()
    {
        var path = GetUIPath<T>();
        if (!createDict.TryGetValue(path, out var canvas))
            canvas = CreateForm<T>();
        if (canvas == null)
            return null;
        AddShowingForm(canvas);
        canvas.ShowActive(true);
        canvas.baseUI?.ShowForm(args ?? []);
        return canvas;
    }

    /// <summary>Creates window T hidden, or returns the one already created.</summary>
    public UICanvas? CreateForm<T>() where T : BaseUI, IWindow, new()
    {
        var path = GetUIPath<T>();
        if (createDict.TryGetValue(path, out var existing))
        {
            Log("窗口已经创建 无需创建:" + typeof(T).FullName);
            return existing;
        }
        // Window templates build their root inactive, so nothing wakes before it sits on its canvas.
        var obj = Templates.Has(path) ? Templates.Instantiate(path) : null;
        if (obj == null)
        {
            ErrLog("创建界面发生错误 地址不存在预制体:" + path);
            return null;
        }
        var window = obj.GetComponent<T>();
        if (window == null)
        {
            WarnLog("预制件没有绑定组件：" + typeof(T).FullName + " 自动添加组件");
            window = obj.AddComponent<T>();
        }
        return PlaceOnCanvas(path, obj, window);
    }

    /// <summary>Puts a built window on a canvas of its own, hidden, and records it under its path.</summary>
    UICanvas PlaceOnCanvas(string path, GameObject obj, BaseUI window)
    {
        var canvas = CreateCanvas(window.layer, obj.name + "_Canvas");
        obj.transform.SetParent(canvas.transform, false);
        obj.SetActive(true);
        if (window.isShowBg)
        {
            var backdrop = CreateBg(canvas.transform);
            backdrop.transform.SetAsFirstSibling();
            canvas.SetBaseUI(window, backdrop);
        }
        else
        {
            canvas.SetBaseUI(window);
        }
        canvas.ShowActive(false);
        createDict[path] = canvas;
        return canvas;
    }

    /// <summary>Window T when it was created, else null (with an error line when asked).</summary>
    public T? GetForm<T>(bool needShowErrLog) where T : BaseUI, IWindow
    {
        var path = GetUIPath<T>();
        if (createDict.TryGetValue(path, out var canvas))
            return canvas.baseUI as T;
        if (needShowErrLog)
            ErrLog(string.Format(CultureInfo.InvariantCulture, "界面还没有初始化:{0}", typeof(T)));
        return null;
    }

    /// <summary>Closes window T if it was created.</summary>
    public void CloseForm<T>() where T : BaseUI, IWindow
    {
        var path = GetUIPath<T>();
        if (!createDict.TryGetValue(path, out var canvas))
            return;
        RemoveShowingForm(canvas);
        canvas.baseUI?.CloseForm();
    }

    /// <summary>Closes every shown window, the latest first, except the debug overlay.</summary>
    public void CloseAllForm()
    {
        for (var i = showUIList.Count - 1; i >= 0; i--)
        {
            // A window's close may close others; stay within the list.
            if (i >= showUIList.Count)
                continue;
            var canvas = showUIList[i];
            if (canvas.baseUI != null && canvas.baseUI.GetType().Name == "UIFPS")
                continue;
            showUIList.RemoveAt(i);
            canvas.baseUI?.CloseForm();
        }
    }

    /// <summary>The number of windows now shown.</summary>
    public int GetShowFormCount() => showUIList.Count;

    /// <summary>Lists a window as shown (once).</summary>
    public void AddShowingForm(UICanvas formNode)
    {
        if (!showUIList.Contains(formNode))
            showUIList.Add(formNode);
    }

    /// <summary>Takes a window off the shown list.</summary>
    public void RemoveShowingForm(UICanvas formNode) => showUIList.Remove(formNode);

    /// <summary>The template path window class T declares.</summary>
    public string GetUIPath<T>() where T : BaseUI, IWindow => T.TemplatePath;
}
