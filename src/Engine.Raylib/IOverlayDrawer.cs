namespace Engine.Raylib;

/// <summary>
/// Draws on top of the 3D pass every frame (the screen canvases will). Called after every camera
/// has drawn, with raylib's 2D state in place: origin at the window's top-left, y down, in pixels.
/// </summary>
public interface IOverlayDrawer
{
    /// <summary>Draws this frame's overlay into a window of the given size in pixels.</summary>
    void DrawOverlay(int width, int height);
}
