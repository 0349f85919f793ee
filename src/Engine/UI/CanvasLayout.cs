using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The layout pass over every enabled canvas: walks each tree once from the root, lays each
/// rectangle out against its parent's size, and lets layout groups place their children before the
/// walk goes below them. Allocates nothing.
/// </summary>
internal static class CanvasLayout
{
    internal static void Run()
    {
        RunList(CanvasList.Screen);
        RunList(CanvasList.World);
    }

    static void RunList(List<Canvas> canvases)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A canvas inside another is laid out with the outer one.
            if (canvas.transform.parent?.gameObject.GetComponentInParent<Canvas>() != null)
                continue;
            var root = canvas.rectTransform;
            var parent = root.parentRect;
            if (parent == null)
            {
                root.SyncWithout();
                LayOut(root, Vector2.Zero, false);
            }
            else
            {
                var parentSize = parent.GetSize();
                root.SyncWith(parentSize, parent.pivot);
                LayOut(root, parentSize, true);
            }
        }
    }

    static void LayOut(RectTransform node, Vector2 parentSize, bool hasParentRect)
    {
        var size = node.GetSize(parentSize, hasParentRect);
        var group = node.gameObject.GetComponent<VerticalLayoutGroup>();
        if (group != null && group.enabled)
        {
            group.Arrange(node, size);
            size = node.GetSize(parentSize, hasParentRect);
        }
        var t = node.transform;
        var pivot = node.pivot;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf)
                continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect == null)
                continue;
            rect.SyncWith(size, pivot);
            LayOut(rect, size, true);
        }
    }
}
