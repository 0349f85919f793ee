using System.Numerics;
using Engine.Raylib.Canvas;
using Engine.Runtime;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace CandyFactory.Benchmarks.Rendering;

/// <summary>
/// The quads of the game's canvases drawn by raylib alone, for the bare side of the frame
/// benchmarks: every graphic shown when it was made, at its place this frame, as one quad with its
/// picture (or flat), and every letter of a text as one quad of raylib's own font. World canvases'
/// graphics are drawn in the 3D pass through raylib's immediate quads, screen canvases' with its 2D calls.
/// </summary>
internal sealed class BareQuads
{
    readonly List<Graphic> screen = [];
    readonly List<(Canvas Canvas, Graphic Graphic)> world = [];
    readonly ISpriteSource sprites;
    readonly Font font = RL.GetFontDefault();

    /// <summary>Remembers the graphics shown now on every enabled canvas.</summary>
    public BareQuads(ISpriteSource sprites)
    {
        this.sprites = sprites;
        var found = new List<Graphic>();
        foreach (var canvas in Canvas.screenCanvases)
        {
            if (!canvas.isActiveAndEnabled)
                continue;
            found.Clear();
            canvas.gameObject.CollectInChildren(found);
            screen.AddRange(found.Where(graphic => graphic.isActiveAndEnabled));
        }
        foreach (var canvas in Canvas.worldCanvases)
        {
            if (!canvas.isActiveAndEnabled)
                continue;
            found.Clear();
            canvas.gameObject.CollectInChildren(found);
            world.AddRange(found.Where(graphic => graphic.isActiveAndEnabled).Select(graphic => (canvas, graphic)));
        }
    }

    /// <summary>Graphics drawn over the scene.</summary>
    public int ScreenGraphics => screen.Count;

    /// <summary>Graphics drawn in the scene.</summary>
    public int WorldGraphics => world.Count;

    /// <summary>The world canvases' quads; call inside BeginMode3D.</summary>
    public void DrawWorld()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var (canvas, graphic) in world)
        {
            if (!graphic.isActiveAndEnabled)
                continue;
            graphic.GetWorldCorners(corners);
            var toWorld = CanvasWalk.CanvasToWorld(canvas);
            for (var i = 0; i < 4; i++)
                corners[i] = Vector3.Transform(corners[i], toWorld);
            var color = Bytes(graphic.color);
            if (graphic is Text text)
            {
                Letters(text.text, corners, color);
                continue;
            }
            var (texture, source) = Picture(graphic);
            Quad(texture, source, corners[0], corners[1], corners[2], corners[3], color);
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The screen canvases' quads; call after the 3D pass.</summary>
    public void DrawScreen()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var height = Screen.height;
        foreach (var graphic in screen)
        {
            if (!graphic.isActiveAndEnabled)
                continue;
            graphic.GetWorldCorners(corners);
            var left = MathF.Min(corners[0].X, corners[2].X);
            var top = height - MathF.Max(corners[0].Y, corners[2].Y);
            var area = new Rectangle(left, top, MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
            var color = Bytes(graphic.color);
            if (graphic is Text text)
            {
                var size = MathF.Max(text.fontSize * graphic.GetPixelsPerUnit(), 1f);
                RL.DrawTextEx(font, text.text, new Vector2(area.X, area.Y), size, 1f, color);
                continue;
            }
            var (texture, source) = Picture(graphic);
            RL.DrawTexturePro(texture, source, area, Vector2.Zero, 0f, color);
        }
    }

    (Texture2D Texture, Rectangle Source) Picture(Graphic graphic)
    {
        if (graphic is Image image && image.sprite.Path is { Length: > 0 } path && sprites.TryGet(path, out var texture, out var source) && texture.Id != 0)
            return (texture, source);
        return (new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
    }

    // One quad per letter along the text's rectangle (bottom-left, top-left, top-right, bottom-right).
    void Letters(string text, ReadOnlySpan<Vector3> corners, Color color)
    {
        if (text.Length == 0)
            return;
        var step = (corners[3] - corners[0]) / text.Length;
        for (var i = 0; i < text.Length; i++)
        {
            var source = RL.GetGlyphAtlasRec(font, text[i]);
            var bottomLeft = corners[0] + (step * i);
            var topLeft = corners[1] + (step * i);
            Quad(font.Texture, source, bottomLeft, topLeft, topLeft + step, bottomLeft + step, color);
        }
    }

    static void Quad(Texture2D texture, Rectangle source, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Color color)
    {
        float s0 = source.X / texture.Width, s1 = (source.X + source.Width) / texture.Width;
        float t0 = source.Y / texture.Height, t1 = (source.Y + source.Height) / texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(s0, t0);
        Rlgl.Vertex3f(topLeft.X, topLeft.Y, topLeft.Z);
        Rlgl.TexCoord2f(s0, t1);
        Rlgl.Vertex3f(bottomLeft.X, bottomLeft.Y, bottomLeft.Z);
        Rlgl.TexCoord2f(s1, t1);
        Rlgl.Vertex3f(bottomRight.X, bottomRight.Y, bottomRight.Z);
        Rlgl.TexCoord2f(s1, t0);
        Rlgl.Vertex3f(topRight.X, topRight.Y, topRight.Z);
        Rlgl.End();
    }

    static Color Bytes(global::Engine.Rendering.Color color) =>
        new((byte)(Math.Clamp(color.r, 0f, 1f) * 255f), (byte)(Math.Clamp(color.g, 0f, 1f) * 255f), (byte)(Math.Clamp(color.b, 0f, 1f) * 255f), (byte)(Math.Clamp(color.a, 0f, 1f) * 255f));
}
