using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

/// <summary>Where a widget is on the screen, whether on a screen canvas or on a sign in the scene.</summary>
static class ScreenPoints
{
    /// <summary>The widget's four corners in screen pixels from the bottom-left; false when it has no rectangle or no camera sees it.</summary>
    public static bool Corners(Transform widget, Span<Vector3> corners)
    {
        if (widget.gameObject.GetComponent<RectTransform>() is not { } rect)
            return false;
        rect.GetWorldCorners(corners);
        var canvas = widget.gameObject.GetComponentInParent<Canvas>();
        if (canvas != null && canvas.isScreenSpace)
            return true;
        var camera = canvas?.worldCamera ?? Camera.main;
        if (camera == null)
            return false;
        for (var i = 0; i < corners.Length; i++)
            corners[i] = camera.WorldToScreenPoint(corners[i]);
        return true;
    }

    /// <summary>The widget's centre in screen pixels from the bottom-left, or null.</summary>
    public static Vector2? Centre(Transform? widget)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        if (widget == null || !Corners(widget, corners))
            return null;
        var sum = corners[0] + corners[1] + corners[2] + corners[3];
        return new Vector2(sum.X / 4f, sum.Y / 4f);
    }

    /// <summary>Whether a point lies inside the window.</summary>
    public static bool OnScreen(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X < Screen.width && point.Y < Screen.height;

    /// <summary>"LEFT TOP RIGHT BOTTOM" in window pixels from the top-left, as the window tests read pictures.</summary>
    public static string Rectangle(Transform widget)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        return Corners(widget, corners) ? WindowRectangle.Around(corners) : "none";
    }

    /// <summary>A point as "X Y" in window pixels from the top-left.</summary>
    public static string Window(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X:F0} {Screen.height - point.Y:F0}");
}
