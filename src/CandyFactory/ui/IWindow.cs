/// <summary>
/// A window class: where its template is, as a static member the compiler checks, so the window
/// manager can never be handed a window class that does not say where to build it from.
/// </summary>
public interface IWindow
{
    /// <summary>The path the window's template is registered under ("UI/" + class name).</summary>
    static abstract string TemplatePath { get; }
}
