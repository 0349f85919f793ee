using System.Numerics;
using Engine.Rendering;

/// <summary>The on-screen test the scene components share.</summary>
public static partial class ComTool
{
    /// <summary>
    /// Whether a world point is in front of the camera and on its screen widened by the margin in
    /// pixels on every side. No camera: false, so nothing is shown for a view that does not exist.
    /// </summary>
    public static bool CheckPosInCamera(Vector3 worldPos, float expand, Camera? camera)
    {
        if (camera == null)
            return false;
        var screen = camera.WorldToScreenPoint(worldPos);
        if (!(screen.Z > 0f))
            return false;
        return screen.X >= -expand && screen.X <= camera.pixelWidth + expand
            && screen.Y >= -expand && screen.Y <= camera.pixelHeight + expand;
    }
}
