namespace Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum RenderMode
{
    /// <summary>Over the whole window, on top of the 3D view.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Over the whole window through the window camera; laid out and hit like an overlay.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A flat panel standing in the 3D scene where its transform puts it.</summary>
    WorldSpace = 2,
}
