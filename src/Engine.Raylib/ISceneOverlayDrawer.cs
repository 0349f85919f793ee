using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// An overlay that also draws inside the 3D pass of each camera (the world canvases will), right
/// after the camera's meshes and particles and into the same picture, with the depth test on and
/// depth writes off: nearer meshes hide it, and it hides nothing drawn later. The host calls it for
/// every overlay in its list that implements it, once per camera that draws lit.
/// </summary>
public interface ISceneOverlayDrawer
{
    /// <summary>
    /// Draws what belongs to <paramref name="camera"/>'s view into the picture it is drawing, which is
    /// <paramref name="targetWidth"/> x <paramref name="targetHeight"/> pixels (the window, a smaller
    /// picture of it, or the camera's render texture); raylib's matrices are the 2D ones on entry and must be on return.
    /// </summary>
    void DrawInCamera(Camera camera, int targetWidth, int targetHeight);
}
