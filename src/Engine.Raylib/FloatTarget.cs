using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Render targets with half-float colour (and a depth buffer) for the shadow mask: its heights
/// need more than 8 bits, and 8-bit textures are filtered at 8-bit precision on some drivers.
/// Falls back to raylib's 8-bit render texture where float colour is not available.
/// </summary>
internal static class FloatTarget
{
    static bool warned;

    /// <summary>A bilinear, edge-clamped render target of the given size.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id != 0)
        {
            Rlgl.EnableFramebuffer(target.Id);
            unsafe
            {
                target.Texture.Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR16G16B16A16, 1);
            }
            target.Texture.Width = width;
            target.Texture.Height = height;
            target.Texture.Mipmaps = 1;
            target.Texture.Format = PixelFormat.UncompressedR16G16B16A16;
            target.Depth.Id = Rlgl.LoadTextureDepth(width, height, true);
            target.Depth.Width = width;
            target.Depth.Height = height;
            if (target.Texture.Id != 0)
                Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            var complete = target.Texture.Id != 0 && Rlgl.FramebufferComplete(target.Id);
            Rlgl.DisableFramebuffer();
            if (!complete)
            {
                RL.UnloadRenderTexture(target);
                target = default;
            }
        }
        if (target.Id == 0)
        {
            if (!warned)
                EngineLog.Warning("Half-float render targets are not available: shadows use 8-bit masks and look coarser.");
            warned = true;
            target = RL.LoadRenderTexture(width, height);
        }
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }
}
