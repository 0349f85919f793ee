using System.Numerics;
using Engine.Particles;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The pictures drawn on particles, painted in code once the window is open: a soft blob, a
/// four-pointed twinkle, a coin and a plain square, all in white and greys so that each
/// particle's colour gives the hue.
/// </summary>
internal sealed unsafe class ParticleSprites : IDisposable
{
    const int Size = 64;

    readonly Texture2D[] textures = new Texture2D[4];

    public ParticleSprites()
    {
        textures[(int)ParticleSprite.Soft] = Paint(Soft);
        textures[(int)ParticleSprite.Star] = Paint(Star);
        textures[(int)ParticleSprite.Coin] = Paint(Coin);
        textures[(int)ParticleSprite.Square] = Paint(static (_, _) => new Vector4(1f, 1f, 1f, 1f));
    }

    /// <summary>The picture of a sprite kind (the soft blob for an unknown one).</summary>
    public Texture2D this[ParticleSprite sprite] => (uint)sprite < (uint)textures.Length ? textures[(int)sprite] : textures[0];

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in textures)
        {
            if (texture.Id != 0)
                RL.UnloadTexture(texture);
        }
        Array.Clear(textures);
    }

    // x and y run from -1 to 1 across the picture; the result is straight (not premultiplied) RGBA.
    static Vector4 Soft(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var a = Math.Clamp(1f - r, 0f, 1f);
        return new Vector4(1f, 1f, 1f, a * a * (3f - 2f * a));
    }

    static Vector4 Star(float x, float y)
    {
        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        // Two thin crossed spikes plus a small glow at the heart.
        var spikes = MathF.Max(Spike(ax, ay), Spike(ay, ax));
        var glow = Math.Clamp(1f - MathF.Sqrt(x * x + y * y) * 2.2f, 0f, 1f);
        return new Vector4(1f, 1f, 1f, Math.Clamp(MathF.Max(spikes, glow), 0f, 1f));
    }

    static float Spike(float along, float across) => Math.Clamp(1f - along, 0f, 1f) * Math.Clamp(1f - across / (0.16f * (1f - along) + 0.01f), 0f, 1f);

    // Painted in light greys so the system's colour (gold for coins) gives the hue: a lighter inner
    // ring, a darker rim, and light from the top-left as on every icon of the game.
    static Vector4 Coin(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var edge = Math.Clamp((0.95f - r) * 24f, 0f, 1f);
        var light = Math.Clamp(0.5f - (x + y) * 0.35f, 0f, 1f);
        var tone = 0.82f + 0.14f * light;
        if (r is > 0.6f and < 0.72f)
            tone = 1f;
        if (r > 0.84f)
            tone = 0.7f;
        return new Vector4(tone, tone, tone, edge);
    }

    static Texture2D Paint(Func<float, float, Vector4> shade)
    {
        var pixels = new byte[Size * Size * 4];
        for (var py = 0; py < Size; py++)
        {
            for (var px = 0; px < Size; px++)
            {
                var c = shade((px + 0.5f) / Size * 2f - 1f, (py + 0.5f) / Size * 2f - 1f);
                var at = (py * Size + px) * 4;
                pixels[at] = ToByte(c.X);
                pixels[at + 1] = ToByte(c.Y);
                pixels[at + 2] = ToByte(c.Z);
                pixels[at + 3] = ToByte(c.W);
            }
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = RL.LoadTextureFromImage(image);
            RL.GenTextureMipmaps(ref texture);
            RL.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
