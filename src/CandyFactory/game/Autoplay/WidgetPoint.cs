using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// Where a widget is on the screen and whether a press there reaches it: the centre of its
/// rectangle (a window's widget is already in pixels, a sign in the scene is seen through its
/// camera), inside the window and not covered by anything drawn over it.
/// </summary>
public static class WidgetPoint
{
    /// <summary>The widget's centre in screen pixels (bottom-left origin), if it can be pressed there now.</summary>
    public static bool TryGet(Transform widget, out Vector2 screen)
    {
        screen = default;
        if (!widget.gameObject.activeInHierarchy || widget.gameObject.GetComponent<RectTransform>() is not { } rect)
            return false;
        if (!Centre(rect, out screen))
            return false;
        if (screen.X < 1f || screen.Y < 1f || screen.X > Screen.width - 1 || screen.Y > Screen.height - 1)
            return false;
        return PointerRouter.Raycast(screen, out var hit) && hit.graphic.transform.IsChildOf(widget);
    }

    /// <summary>The first active button of that name at or below <paramref name="root"/>, or null.</summary>
    public static Button? FindButton(Transform? root, string name)
    {
        if (root == null || !root.gameObject.activeInHierarchy)
            return null;
        if (root.name == name && root.gameObject.GetComponent<Button>() is { } button && button.isActiveAndEnabled && button.IsInteractable())
            return button;
        for (var i = 0; i < root.childCount; i++)
        {
            if (FindButton(root.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The widget's centre in screen pixels, on screen or not (where to move the camera).</summary>
    public static bool TryGetCentre(Transform widget, out Vector2 screen)
    {
        screen = default;
        return widget.gameObject.GetComponent<RectTransform>() is { } rect && Centre(rect, out screen);
    }

    static bool Centre(RectTransform rect, out Vector2 screen)
    {
        screen = default;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) * 0.5f;
        var canvas = rect.canvas;
        if (canvas == null || canvas.isScreenSpace)
        {
            screen = new Vector2(middle.X, middle.Y);
            return true;
        }
        var camera = canvas.rootCanvas.worldCamera is { isActiveAndEnabled: true } own ? own : Camera.main;
        if (camera == null)
            return false;
        var point = camera.WorldToScreenPoint(middle);
        screen = new Vector2(point.X, point.Y);
        return point.Z > 0f;
    }
}
