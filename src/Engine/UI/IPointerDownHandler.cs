namespace Engine.UI;

/// <summary>
/// Told when the pointer goes down on a widget at or below its object (the nearest such handler
/// takes it). The same handler is told <see cref="IPointerUpHandler.OnPointerUp"/> when that press
/// ends, however it ends. Hold-to-repeat buttons start repeating here.
/// </summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over this handler's widgets.</summary>
    void OnPointerDown(in PointerEvent pointer);
}
