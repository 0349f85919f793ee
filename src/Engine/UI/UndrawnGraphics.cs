using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Tells a backend's log, once per kind, of a graphic it has no way to draw (neither one of its own
/// kinds nor an <see cref="IDrawableGraphic"/>), so a missing drawer shows up as a warning, not as a
/// silent gap in a window.
/// </summary>
public sealed class UndrawnGraphics
{
    readonly HashSet<Type> reported = [];

    /// <summary>Warns about the graphic's kind the first time it comes; true when this call warned.</summary>
    public bool Report(Graphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var kind = graphic.GetType();
        if (!reported.Add(kind))
            return false;
        EngineLog.Warning("The widget " + graphic.name + " is a " + kind.FullName + ", which nothing can draw: it stays invisible."
            + " A new kind of graphic draws itself through " + nameof(IDrawableGraphic) + ".");
        return true;
    }
}
