using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Stacks its active children top to bottom in sibling order inside <see cref="padding"/>, with
/// <see cref="spacing"/> between them, the block and each row placed by <see cref="childAlignment"/>.
/// It drives each child's rectangle: anchors at its own top-left corner, the place, and the width
/// (<see cref="childControlWidth"/>: the inner width) or the height (<see cref="childControlHeight"/>:
/// an equal share of the inner height). With <see cref="fitHeightToContent"/> its own height follows
/// the stack instead, which suits the content of a scroll view. The canvas lays it out every frame;
/// <see cref="SetLayoutNow"/> does it at once.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Margins inside the group.</summary>
    public RectOffset padding { get; set; }

    /// <summary>Gap between two children.</summary>
    public float spacing { get; set; }

    /// <summary>Where the stack sits in the group, and each child in the row width.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether children take the group's inner width.</summary>
    public bool childControlWidth { get; set; }

    /// <summary>Whether children share the group's inner height equally (not with <see cref="fitHeightToContent"/>).</summary>
    public bool childControlHeight { get; set; }

    /// <summary>Whether the group's own height becomes the height of the stack plus padding.</summary>
    public bool fitHeightToContent { get; set; }

    /// <summary>The group's rectangle (added when missing).</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Lays the children out now.</summary>
    public void SetLayoutNow()
    {
        var rt = rectTransform;
        rt.SyncAncestors();
        Arrange(rt, rt.GetSize());
    }

    /// <summary>The height the stack needs: children, gaps and padding.</summary>
    public float GetPreferredHeight()
    {
        var t = transform;
        var ownSize = rectTransform.GetSize();
        var total = padding.vertical;
        var count = 0;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = Row(t.GetChild(i));
            if (child == null)
                continue;
            total += HeightOf(child, ownSize);
            count++;
        }
        return count > 1 ? total + (spacing * (count - 1)) : total;
    }

    /// <summary>Places the children for the group's current size; may change its own height first.</summary>
    internal void Arrange(RectTransform own, Vector2 size)
    {
        if (fitHeightToContent)
        {
            var fitted = GetPreferredHeight();
            if (fitted != size.Y)
            {
                own.SetSizeWithCurrentAnchors(RectAxis.Vertical, fitted);
                size = own.GetSize();
            }
        }
        var t = transform;
        var count = 0;
        var stack = 0f;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = Row(t.GetChild(i));
            if (child == null)
                continue;
            count++;
            stack += HeightOf(child, size);
        }
        if (count == 0)
            return;
        var innerWidth = size.X - padding.horizontal;
        var innerHeight = size.Y - padding.vertical;
        var gaps = spacing * (count - 1);
        var share = childControlHeight && !fitHeightToContent ? MathF.Max(0f, (innerHeight - gaps) / count) : -1f;
        if (share >= 0f)
            stack = share * count;
        var y = padding.top + ((innerHeight - stack - gaps) * childAlignment.VerticalFraction());
        var alignX = childAlignment.HorizontalFraction();
        for (var i = 0; i < t.childCount; i++)
        {
            var child = Row(t.GetChild(i));
            if (child == null)
                continue;
            var h = share >= 0f ? share : HeightOf(child, size);
            var w = childControlWidth ? innerWidth : child.GetSize(size, true).X;
            var pivot = child.pivot;
            var x = padding.left + ((innerWidth - w) * alignX);
            var position = new Vector2(x + (pivot.X * w), -(y + ((1f - pivot.Y) * h)));
            child.Drive(TopLeft, new Vector2(w, h), position, size, own.pivot);
            y += h + spacing;
        }
    }

    static RectTransform? Row(Transform t) =>
        t.gameObject.activeSelf ? t.gameObject.GetComponent<RectTransform>() : null;

    static float HeightOf(RectTransform child, Vector2 groupSize)
    {
        var nested = child.gameObject.GetComponent<VerticalLayoutGroup>();
        return nested != null && nested.enabled && nested.fitHeightToContent
            ? nested.GetPreferredHeight()
            : child.GetSize(groupSize, true).Y;
    }
}
