using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Samples.Gallery;

/// <summary>
/// The look of a fat gallery button by state: the face (the button's tinted graphic), its shine and
/// its label sink 4 units while pressed, and a button that takes no clicks turns grey instead of
/// fading. <see cref="pinnedState"/> holds a sample button in one state (hovered, pressed) so a
/// still picture can show every state side by side.
/// </summary>
internal sealed class GalleryButtonFace : Component
{
    const float PressDepth = 4f;

    public Button button = null!;
    public Image face = null!;
    public Image edge = null!;
    public RectTransform sinking = null!;
    public Color baseColor;
    public SelectionState? pinnedState;
    float sunk;

    protected override void LateUpdate()
    {
        var state = pinnedState ?? button.currentState;
        var disabled = !button.IsInteractable();
        face.color = disabled ? GalleryPalette.Danger : baseColor;
        edge.color = GalleryPalette.Shade(disabled ? GalleryPalette.Danger : baseColor, 0.28f);
        if (pinnedState.HasValue)
        {
            button.transition = Transition.None;
            face.color *= button.colors.For(pinnedState.Value);
        }
        var depth = state == SelectionState.Pressed ? PressDepth : 0f;
        if (depth != sunk)
        {
            sinking.anchoredPosition += new Vector2(0f, sunk - depth);
            sunk = depth;
        }
    }
}
