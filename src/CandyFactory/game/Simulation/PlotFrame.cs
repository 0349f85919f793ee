using System.Numerics;

/// <summary>Where the plot's axes lie in the picture, and how hours and gold per second map onto it.</summary>
internal readonly record struct PlotFrame(float Left, float Top, float Width, float Height, double Hours, double TopPower)
{
    public float Right => Left + Width;

    public float Bottom => Top + Height;

    public float X(double hours) => Left + (float)(hours / Hours) * Width;

    /// <summary>The height of a power of ten; 1 gold per second and less sit on the axis.</summary>
    public float Y(double power) => Bottom - (float)(Math.Clamp(power, 0d, TopPower) / TopPower) * Height;

    public Vector2 Point(double hours, double goldPerSecond) =>
        new(X(hours), Y(goldPerSecond > 1d ? Math.Log10(goldPerSecond) : 0d));
}
