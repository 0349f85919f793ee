using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Hooks the widget passes into the frame loop: at the input stage the layout and then the pointer
/// routing (so the scene's touch code in the update can ask <see cref="PointerRouter.IsPointerOverUI"/>),
/// and at the end of the frame the layout again so the drawn frame shows this frame's changes.
/// A reset of the loop forgets its systems without telling anyone, so every canvas that is enabled
/// installs them again: removing and re-adding keeps exactly one registration and costs nothing per frame.
/// The window backend must fill the input before this pass runs (before stepping the loop, or with
/// an input-stage system added before any canvas is enabled).
/// </summary>
internal static class UIFrame
{
    static readonly Action<float> inputPass = InputPass;
    static readonly Action<float> endPass = EndPass;

    internal static void Install()
    {
        GameLoop.RemoveSystem(FrameStage.Input, inputPass);
        GameLoop.AddSystem(FrameStage.Input, inputPass);
        GameLoop.RemoveSystem(FrameStage.EndOfFrame, endPass);
        GameLoop.AddSystem(FrameStage.EndOfFrame, endPass);
    }

    static void InputPass(float deltaTime)
    {
        CanvasLayout.Run();
        PointerRouter.Process();
    }

    static void EndPass(float deltaTime) => CanvasLayout.Run();
}
