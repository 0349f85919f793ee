using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The one walk of a canvas's widget tree, shared by the drawer and the pointer's hit test, so what is
/// drawn is what is hit. From the root down, in sibling order, it hands sizes down (none is worked out
/// twice), multiplies group opacity (a group that ignores its parents starts afresh), tracks whether
/// groups let the pointer through, and intersects the rectangles of <see cref="RectMask2D"/> masks into
/// the clip of everything below them. A canvas inside another starts with the groups and masks above
/// it and is otherwise walked as its own entry, never from its parent. Graphics wholly outside their
/// clip are skipped, so a long list costs only its visible rows; corners are worked out only for the
/// graphics the visitor wants (the hit test wants raycast targets, the drawer what has opacity), and
/// nothing below a mask the visitor will not enter is walked.
/// <para>
/// Canvas space is screen pixels (bottom-left origin, y up) for screen canvases, and the root canvas's
/// own plane for world canvases, so masks clip world panels as exactly as screen ones.
/// </para>
/// </summary>
internal static class CanvasWalk
{
    /// <summary>What each level hands down; the canvas space stays apart, as it is the same for the whole walk.</summary>
    struct State
    {
        public float alpha;
        public bool blocked;
        public bool hasClip;
        public Rect clip;
    }

    /// <summary>Walks a shown canvas, handing every wanted graphic to the visitor in drawing order.</summary>
    public static void Walk<T>(Canvas canvas, ref T visitor) where T : struct, ICanvasVisitor
    {
        if (!canvas.isActiveAndEnabled)
            return;
        var space = CanvasSpace(canvas);
        Visit(canvas.transform, RootSize(canvas), StartState(canvas, space), space, ref visitor);
    }

    /// <summary>The matrix from world points to canvas space (see the class notes).</summary>
    public static Matrix4x4 CanvasSpace(Canvas canvas)
    {
        if (canvas.isScreenSpace)
            return canvas.GetCanvasSpaceMatrix();
        return Matrix4x4.Invert(canvas.rootCanvas.transform.localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
    }

    /// <summary>The matrix from canvas space to world points: the root's placement for a world canvas.</summary>
    public static Matrix4x4 CanvasToWorld(Canvas canvas) =>
        canvas.isScreenSpace ? Matrix4x4.Identity : canvas.rootCanvas.transform.localToWorldMatrix;

    static Vector2 RootSize(Canvas canvas)
    {
        var root = canvas.rectTransform;
        var parent = root.parentRect;
        return parent == null ? root.GetSize(Vector2.Zero, false) : root.GetSize(parent.GetSize(), true);
    }

    // What the groups and masks above a canvas give it; nothing for a canvas that is not inside another.
    static State StartState(Canvas canvas, in Matrix4x4 space)
    {
        var state = new State { alpha = 1f };
        var parent = canvas.transform.parent;
        if (parent == null)
            return state;
        state.alpha = CanvasGroup.GetInheritedAlpha(parent);
        state.blocked = !CanvasGroup.AllowsRaycasts(parent);
        var root = canvas.rootCanvas;
        if (root == canvas)
            return state;
        // The masks between the outer canvas and this one clip it as they clip their other children.
        for (var t = parent; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (go.GetComponent<RectMask2D>() is { enabled: true } && go.GetComponent<RectTransform>() is { } rect)
                Clip(ref state, rect.GetCorners(space).Bounds());
            if (go == root.gameObject)
                break;
        }
        return state;
    }

    static void Visit<T>(Transform node, Vector2 size, State state, in Matrix4x4 space, ref T visitor) where T : struct, ICanvasVisitor
    {
        var go = node.gameObject;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled)
        {
            state.alpha = group.ignoreParentGroups ? group.alpha : state.alpha * group.alpha;
            state.blocked = group.ignoreParentGroups ? !group.blocksRaycasts : state.blocked || !group.blocksRaycasts;
        }
        var rect = go.GetComponent<RectTransform>();
        if (rect != null)
        {
            var masked = go.GetComponent<RectMask2D>() is { enabled: true };
            var first = FirstWanted(go, state, ref visitor);
            // Corners are worked out only where a wanted graphic or a mask needs them.
            if (first >= 0 || masked)
            {
                var quad = rect.GetCorners(space, size);
                var bounds = state.hasClip || masked ? quad.Bounds() : default;
                if (first >= 0 && (!state.hasClip || Overlaps(bounds, state.clip)))
                    VisitGraphics(go, first, quad, size, state, ref visitor);
                if (masked)
                {
                    Clip(ref state, bounds);
                    if (!visitor.Enters(state.clip))
                        return;
                }
            }
        }
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i).gameObject;
            if (!child.activeSelf || child.GetComponent<Canvas>() != null)
                continue;
            var childRect = child.GetComponent<RectTransform>();
            var childSize = childRect == null ? Vector2.Zero : childRect.GetSize(size, rect != null);
            Visit(child.transform, childSize, state, space, ref visitor);
        }
    }

    // The index of the first graphic on the object the visitor wants, or -1.
    static int FirstWanted<T>(GameObject go, in State state, ref T visitor) where T : struct, ICanvasVisitor
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled && visitor.Wants(graphic, state.alpha, !state.blocked))
                return i;
        }
        return -1;
    }

    static void VisitGraphics<T>(GameObject go, int first, in Quad quad, Vector2 size, in State state, ref T visitor) where T : struct, ICanvasVisitor
    {
        var components = go.components;
        for (var i = first; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.isActiveAndEnabled && (i == first || visitor.Wants(graphic, state.alpha, !state.blocked)))
                visitor.Visit(new CanvasItem(graphic, quad, size, state.alpha, state.hasClip, state.clip, !state.blocked));
        }
    }

    static void Clip(ref State state, Rect bounds)
    {
        state.clip = state.hasClip ? Rect.Intersect(state.clip, bounds) : bounds;
        state.hasClip = true;
    }

    static bool Overlaps(Rect bounds, Rect clip)
    {
        var overlap = Rect.Intersect(bounds, clip);
        return overlap.width > 0f && overlap.height > 0f;
    }
}
