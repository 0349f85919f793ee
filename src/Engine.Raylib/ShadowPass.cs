using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The projector's contact shadow: the casters' undersides drawn from the projector into a mask
/// (or a mask a shadow-caster camera drew), blurred in two directions, then handed to the lit
/// program, which darkens the receivers under the casters.
/// </summary>
internal sealed class ShadowPass(SceneShaders shaders, MeshPass meshPass, GpuTextures textures) : IDisposable
{
    const int MaxBlurSize = 512;
    const float UndersideBias = 0.15f;

    RenderTexture2D ownMask;
    RenderTexture2D blurA;
    RenderTexture2D blurB;

    /// <summary>Draws and blurs this frame's mask for the projector; inactive without one.</summary>
    public ShadowState Prepare(Projector? projector)
    {
        if (projector == null || projector.strength <= 0f)
            return ShadowState.None;
        var view = projector.worldToProjectorMatrix;
        var projection = projector.projectionMatrix;
        Texture2D raw;
        if (projector.shadowTexture != null)
        {
            if (!textures.TryGetTarget(projector.shadowTexture, out var drawn, precise: true))
                return ShadowState.None;
            raw = drawn.Texture;
        }
        else
        {
            var size = Math.Clamp(projector.textureSize, 64, 4096);
            Ensure(ref ownMask, size, size);
            RL.BeginTextureMode(ownMask);
            Rlgl.EnableDepthMask();
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            meshPass.DrawCasters(view, projection, projector.casterLayers, MathF.Max(projector.softness, 0f));
            RL.EndTextureMode();
            raw = ownMask.Texture;
        }
        // The blur runs at half the mask's size: the result is soft anyway, and it halves the cost.
        var blurWidth = Math.Clamp(raw.Width / 2, 32, MaxBlurSize);
        var blurHeight = Math.Clamp(raw.Height / 2, 32, MaxBlurSize);
        Ensure(ref blurA, blurWidth, blurHeight);
        Ensure(ref blurB, blurWidth, blurHeight);
        // Thirteen taps span the blur radius either side; the radius is softness in world units over the mask's extent.
        var extentX = 2f * projector.orthographicSize * MathF.Max(projector.aspectRatio, 1e-3f);
        var extentY = 2f * projector.orthographicSize;
        var softness = MathF.Max(projector.softness, 0f);
        Blur(raw, blurA, new Vector2(softness / extentX / 6f, 0f));
        Blur(blurA.Texture, blurB, new Vector2(0f, softness / extentY / 6f));
        var depth = MathF.Max(projector.farClipPlane - projector.nearClipPlane, 1e-3f);
        var tint = projector.shadowColor;
        return new ShadowState(
            true,
            blurB.Texture,
            view * projection,
            new Vector4(tint.r, tint.g, tint.b, Math.Clamp(projector.strength, 0f, 1f)),
            projector.transform.forward,
            new Vector2(UndersideBias / depth, MathF.Max(projector.fadeDistance, 1e-3f) / depth),
            projector.ignoreLayers);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Free(ref ownMask);
        Free(ref blurA);
        Free(ref blurB);
    }

    void Blur(Texture2D source, RenderTexture2D target, Vector2 step)
    {
        RL.BeginTextureMode(target);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        RL.SetShaderValue(shaders.Blur, shaders.BlurStep, step, ShaderUniformDataType.Vec2);
        Rlgl.EnableShader(shaders.Blur.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(source.Id);
        Rlgl.LoadDrawQuad();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();
    }

    static void Ensure(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
            return;
        Free(ref target);
        target = FloatTarget.Load(width, height);
    }

    static void Free(ref RenderTexture2D target)
    {
        if (target.Id != 0)
            RL.UnloadRenderTexture(target);
        target = default;
    }
}
