namespace Engine.UI;

/// <summary>
/// The widget passes of the frame loop: at the input stage the layout and then the pointer routing
/// (so the scene's touch code in the update can ask <see cref="PointerRouter.IsPointerOverUI"/>),
/// and at the end of the frame the layout again so the drawn frame shows this frame's changes.
/// With no canvas enabled both passes cost next to nothing. The window backend fills the input
/// before stepping the loop (or in an input-stage system, which runs before these passes).
/// </summary>
internal static class UIFrame
{
    internal static void InputPass()
    {
        CanvasLayout.Run();
        PointerRouter.Process();
    }

    internal static void EndPass() => CanvasLayout.Run();
}
