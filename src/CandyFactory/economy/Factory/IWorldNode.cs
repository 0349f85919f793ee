/// <summary>
/// What the factory model needs of its scene object: to be shown and hidden. The scene's factory
/// component implements it, so the model never depends on the scene.
/// </summary>
public interface IWorldNode
{
    /// <summary>Activates the factory's scene object and shows it.</summary>
    void ShowWorld();

    /// <summary>Hides the factory's scene object and deactivates it.</summary>
    void HideWorld();
}
