namespace Engine.UI;

/// <summary>How a canvas scaler turns canvas units into screen pixels.</summary>
public enum ScaleMode
{
    /// <summary>A fixed scale factor whatever the window size.</summary>
    ConstantPixelSize = 0,

    /// <summary>Scaled so a reference resolution fits the window (see <see cref="ScreenMatchMode"/>).</summary>
    ScaleWithScreenSize = 1,
}
