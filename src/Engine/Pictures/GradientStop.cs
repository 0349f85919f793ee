namespace Engine.Pictures;

/// <summary>A colour at a place (0 to 1) along a gradient.</summary>
public readonly record struct GradientStop(float Offset, PictureColor Color);
