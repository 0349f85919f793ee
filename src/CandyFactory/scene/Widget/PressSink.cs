using System.Numerics;
using Engine.UI;

/// <summary>
/// The pressed look of a fat button: while it is held down everything but its bottom edge sits
/// 3 px lower, as if the button were pushed into its edge.
/// </summary>
public class PressSink : Engine.Scene.Component
{
    /// <summary>How far the face sinks, in widget units.</summary>
    public const float Depth = 3f;

    /// <summary>The name of the child that stays put.</summary>
    public const string EdgeName = "edge";

    Button? button;
    bool sunk;

    /// <summary>Whether the face is down now.</summary>
    public bool IsSunk => sunk;

    /// <inheritdoc />
    protected override void Awake() => button = GetComponent<Button>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var pressed = button != null && button.currentState == SelectionState.Pressed;
        if (pressed != sunk)
            Sink(pressed);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (sunk)
            Sink(false);
    }

    void Sink(bool down)
    {
        sunk = down;
        var shift = new Vector2(0f, down ? -Depth : Depth);
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.name == EdgeName)
                continue;
            var rect = child.gameObject.GetComponent<RectTransform>();
            if (rect != null)
                rect.anchoredPosition += shift;
        }
    }
}
