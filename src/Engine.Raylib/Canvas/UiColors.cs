namespace Engine.Raylib.Canvas;

/// <summary>The engine's colours as raylib's bytes.</summary>
internal static class UiColors
{
    /// <summary>A colour with an extra opacity factor (group fades), clamped to bytes.</summary>
    public static Raylib_cs.Color ToBytes(Engine.Rendering.Color color, float alpha = 1f) => new(
        Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a * alpha));

    static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
