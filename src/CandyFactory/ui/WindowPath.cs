using System.Reflection;

/// <summary>
/// The template path a window class declares with its static <c>getPath()</c>, looked up once per
/// class; null when the class declares none (its base class's does not count, so two classes never
/// share a template by accident).
/// </summary>
static class WindowPath<T> where T : BaseUI
{
    /// <summary>The declared path, or null.</summary>
    public static readonly string? Path = Find();

    static string? Find()
    {
        var method = typeof(T).GetMethod(
            "getPath",
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly,
            Type.EmptyTypes);
        if (method == null || method.ReturnType != typeof(string))
            return null;
        return method.Invoke(null, null) as string;
    }
}
