namespace Engine.UI;

/// <summary>
/// The enabled canvases in drawing order: ascending sorting order, and among equal orders the one
/// enabled last on top (so a window shown again comes to the front of its layer).
/// </summary>
internal static class CanvasList
{
    internal static readonly List<Canvas> Screen = [];
    internal static readonly List<Canvas> World = [];

    internal static void Add(Canvas canvas)
    {
        Remove(canvas);
        var list = canvas.isScreenSpace ? Screen : World;
        var at = list.Count;
        while (at > 0 && list[at - 1].sortingOrder > canvas.sortingOrder)
            at--;
        list.Insert(at, canvas);
    }

    internal static void Remove(Canvas canvas)
    {
        Screen.Remove(canvas);
        World.Remove(canvas);
    }

    /// <summary>Places a canvas again after its sorting order or mode changed.</summary>
    internal static void Resort(Canvas canvas)
    {
        if (Screen.Contains(canvas) || World.Contains(canvas))
            Add(canvas);
    }
}
