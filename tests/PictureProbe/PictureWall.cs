/*
 * Lays the given pictures out on a screen canvas and reports where each one landed. Build creates
 * the canvas, a backdrop and one centred image per path, and returns the path and image pairs in
 * input order. The caller runs its frames and then hands each pair to Print, which reads the
 * corners as they are at that moment.
 */
using System.Numerics;
using Engine.Pictures;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Image = Engine.UI.Image;

/// <summary>A screen canvas with every picture in a grid of cells.</summary>
static class PictureWall
{
    const int Columns = 6;
    const float Cell = 120f;

    public static List<(string Path, Image Image)> Build(IReadOnlyList<string> paths)
    {
        var root = new GameObject("Pictures_Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        var background = Node(root.transform, "Background", new Vector2(0.5f, 0.5f), new Vector2(4000f, 4000f), Vector2.Zero);
        // A dusky backdrop, like the dimmed factory behind windows, so pale pictures (light ray, panels) show too.
        background.gameObject.AddComponent<Image>().color = new Color(0.43f, 0.48f, 0.55f, 1f);
        var shown = new List<(string, Image)>();
        for (var i = 0; i < paths.Count; i++)
        {
            PictureLibrary.TryGet(paths[i], out var description);
            // Fit the native size into the cell, keeping its shape.
            var fit = Math.Min(1f, (Cell - 8f) / Math.Max(description.Width, description.Height));
            // The cap of 1 keeps small pictures at native size: 224 by 112 gets fit 0.5 and
            // becomes 112 by 56, while 50 by 40 stays as it is.
            var size = new Vector2(description.Width, description.Height) * fit;
            // Columns are centred on the canvas, so x runs from -300 to 300; rows start at y 600
            // and go down 120 each, so index 7 sits at (-180, 480).
            var place = new Vector2(((i % Columns) - ((Columns - 1) / 2f)) * Cell, 600f - ((i / Columns) * Cell));
            var image = Node(root.transform, paths[i], new Vector2(0.5f, 0.5f), size, place).gameObject.AddComponent<Image>();
            image.sprite = new Engine.Assets.SpriteRef(paths[i]);
            shown.Add((paths[i], image));
        }
        return shown;
    }

    public static void Print(string path, Image image)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        image.rectTransform.GetWorldCorners(corners);
        Console.WriteLine("picture " + path + " " + WindowRectangle.Around(corners));
    }

    /// <summary>
    /// Both anchors are the same point, so sizeDelta is the element's full size and not a margin
    /// around its parent.
    /// </summary>
    static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}
