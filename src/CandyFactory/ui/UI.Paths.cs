using Engine.Assets;
using Engine.Scene;

/// <summary>
/// Showing and creating a window by its template path, for callers that cannot name the window's
/// class (a screen opening a window another part of the game owns). The template carries the
/// window component, so the path alone is enough; a missing template or component is said plainly
/// and opens nothing.
/// </summary>
public partial class UI
{
    /// <summary>Shows the window built from the template at the path, with the arguments unchanged.</summary>
    public UICanvas? ShowFormByPath<K>(string path, params K[] args)
    {
        if (!createDict.TryGetValue(path, out var canvas))
            canvas = CreateFormByPath(path);
        if (canvas == null)
            return null;
        AddShowingForm(canvas);
        canvas.ShowActive(true);
        canvas.baseUI?.ShowForm(args ?? []);
        return canvas;
    }

    /// <summary>Shows the window at the path with no argument.</summary>
    public UICanvas? ShowFormByPath(string path) => ShowFormByPath<int>(path);

    /// <summary>Creates the window at the path hidden, or returns the one already created.</summary>
    public UICanvas? CreateFormByPath(string path)
    {
        if (createDict.TryGetValue(path, out var existing))
            return existing;
        GameObject? obj = Templates.Has(path) ? Templates.Instantiate(path) : null;
        if (obj == null)
        {
            ErrLog("创建界面发生错误 地址不存在预制体:" + path);
            return null;
        }
        var window = obj.GetComponent<BaseUI>();
        if (window == null)
        {
            ErrLog("the template " + path + " carries no window");
            GameObject.Destroy(obj);
            return null;
        }
        return PlaceOnCanvas(path, obj, window);
    }

    /// <summary>Whether the window at the path is shown now.</summary>
    public bool IsShown(string path) => createDict.TryGetValue(path, out var canvas) && canvas.isShow && showUIList.Contains(canvas);
}
