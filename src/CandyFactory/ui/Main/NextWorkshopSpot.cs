using Engine.Scene;

/// <summary>
/// What the main screen asks the factory scene about the next workshop to unlock: whether its spot
/// is on screen (and the camera point that shows it), and moving the camera there. The start fills
/// the two answers from the scene's <see cref="FactoryEventFun"/>; without them the spot counts as
/// on screen, so the hint stays hidden rather than pointing nowhere.
/// </summary>
public class NextWorkshopSpot : Singleton<NextWorkshopSpot>
{
    /// <summary>The scene's test: true when the spot is in view; the camera point is written either way.</summary>
    public delegate bool InCameraTest(out Transform? cameraPoint);

    /// <summary>The scene's in-view test, or none.</summary>
    public InCameraTest? IsInCamera;

    /// <summary>The scene's camera move, or none.</summary>
    public Action<Transform>? MoveCamera;

    /// <summary>Whether the next workshop's spot is in the main camera's view; writes its camera point.</summary>
    public bool GetNextPlantInCamera(out Transform? cameraPoint)
    {
        cameraPoint = null;
        return IsInCamera == null || IsInCamera(out cameraPoint);
    }

    /// <summary>Moves the camera to a workshop's camera point.</summary>
    public void MoveLockPlantCameraPos(Transform point) => MoveCamera?.Invoke(point);
}
