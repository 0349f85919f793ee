using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the 3D scene for one frame: first the cameras that draw shadow masks, then the
/// projector's shadow, then every other enabled camera in depth order, each into the window or
/// its render texture, cleared as its flags say and limited to its culling mask: meshes first,
/// then particles, then what the in-scene overlays draw for it (world canvases).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly SceneShaders shaders;
    readonly GpuMeshes meshes = new();
    readonly MeshPass meshPass;
    readonly ShadowPass shadowPass;
    readonly ParticleSprites particleSprites = new();
    readonly ParticlePass particlePass;
    readonly List<Camera> cameras = [];
    readonly HashSet<string> unknownShaders = new(StringComparer.Ordinal);
    readonly HashSet<IOverlayDrawer> failedSceneOverlays = [];
    IReadOnlyList<IOverlayDrawer> sceneOverlays = [];
    bool reportedInvalid;
    float renderScale = 1f;
    RenderTexture2D reduced;
    bool hasReduced;

    public SceneRenderer(GpuTextures textures)
    {
        Textures = textures;
        shaders = SceneShaders.Load();
        meshPass = new MeshPass(shaders, meshes, textures);
        shadowPass = new ShadowPass(shaders, meshPass, textures);
        particlePass = new ParticlePass(particleSprites);
    }

    /// <summary>Pictures and render textures.</summary>
    public GpuTextures Textures { get; }

    /// <summary>
    /// The fraction of the window's pixels the window's cameras draw (1 is every pixel). Below 1
    /// they draw into a smaller picture that is then stretched over the window, so a slow machine
    /// has fewer pixels to fill; the canvases over it stay sharp.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = value > 0f && float.IsFinite(value) ? Math.Min(value, 1f) : 1f;
    }

    /// <summary>
    /// Draws every camera; call between BeginDrawing and the overlays. Those of
    /// <paramref name="overlays"/> that draw in the scene too (<see cref="ISceneOverlayDrawer"/>)
    /// are called in each lit camera's pass.
    /// </summary>
    public void Render(IReadOnlyList<IOverlayDrawer> overlays)
    {
        sceneOverlays = overlays;
        RL.ClearBackground(Raylib_cs.Color.Black);
        PrepareReducedTarget();
        if (!shaders.IsValid)
        {
            if (!reportedInvalid)
                EngineLog.Error("The 3D scene is not drawn because its shaders did not compile.");
            reportedInvalid = true;
            return;
        }
        Textures.Sweep();
        Camera.GetCamerasInDrawOrder(cameras);
        foreach (var camera in cameras)
        {
            if (IsMaskCamera(camera))
                DrawInto(camera, ShadowState.None);
        }
        var shadow = shadowPass.Prepare(Projector.main);
        foreach (var camera in cameras)
        {
            if (!IsMaskCamera(camera))
                DrawInto(camera, shadow);
        }
        meshes.EndFrame();
        PresentReducedTarget();
    }

    // Makes (or re-makes, when the window or the scale changed) the smaller picture the window's cameras draw into.
    void PrepareReducedTarget()
    {
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        var wanted = renderScale < 1f && width > 0 && height > 0;
        var targetWidth = wanted ? Math.Max(1, (int)MathF.Round(width * renderScale)) : 0;
        var targetHeight = wanted ? Math.Max(1, (int)MathF.Round(height * renderScale)) : 0;
        if (hasReduced && (!wanted || reduced.Texture.Width != targetWidth || reduced.Texture.Height != targetHeight))
        {
            RL.UnloadRenderTexture(reduced);
            hasReduced = false;
        }
        if (wanted && !hasReduced)
        {
            reduced = RL.LoadRenderTexture(targetWidth, targetHeight);
            hasReduced = reduced.Id != 0;
            if (hasReduced)
                RL.SetTextureFilter(reduced.Texture, TextureFilter.Bilinear);
        }
    }

    // Stretches the smaller picture over the whole window (render textures are stored upside down).
    void PresentReducedTarget()
    {
        if (!hasReduced)
            return;
        Rlgl.DrawRenderBatchActive();
        var texture = reduced.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var destination = new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.DrawTexturePro(texture, source, destination, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (hasReduced)
            RL.UnloadRenderTexture(reduced);
        hasReduced = false;
        shadowPass.Dispose();
        meshPass.Dispose();
        particleSprites.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }

    static bool IsMaskCamera(Camera camera) =>
        string.Equals(camera.replacementShader, Projector.ShadowCasterShader, StringComparison.Ordinal);

    void DrawInto(Camera camera, in ShadowState shadow)
    {
        var target = camera.targetTexture;
        RenderTexture2D gpuTarget = default;
        if (target != null && !Textures.TryGetTarget(target, out gpuTarget, IsMaskCamera(camera)))
            return;
        // A camera that draws into the window draws into the smaller picture while the scale is reduced.
        var intoReduced = target == null && hasReduced;
        if (intoReduced)
            gpuTarget = reduced;
        if (target != null || intoReduced)
            RL.BeginTextureMode(gpuTarget);
        Clear(camera);
        if (IsMaskCamera(camera))
        {
            // The mask is blurred by the projector that shows it, so casters smaller than that blur draw as boxes.
            meshPass.DrawCasters(camera.worldToCameraMatrix, camera.projectionMatrix, camera.cullingMask, MathF.Max(Projector.main?.softness ?? 0f, 0f));
        }
        else
        {
            if (camera.replacementShader != null && unknownShaders.Add(camera.replacementShader))
                EngineLog.Warning("The replacement shader \"" + camera.replacementShader + "\" is unknown: " + camera + " draws with its materials.");
            meshPass.DrawLit(camera, shadow);
            particlePass.Draw(camera);
            // rlgl's own framebuffer size is not reset when a texture pass ends or the window resizes.
            if (target != null || intoReduced)
                DrawSceneOverlays(camera, gpuTarget.Texture.Width, gpuTarget.Texture.Height);
            else
                DrawSceneOverlays(camera, RL.GetRenderWidth(), RL.GetRenderHeight());
        }
        if (target != null || intoReduced)
            RL.EndTextureMode();
    }

    void DrawSceneOverlays(Camera camera, int targetWidth, int targetHeight)
    {
        for (var i = 0; i < sceneOverlays.Count; i++)
        {
            if (sceneOverlays[i] is not ISceneOverlayDrawer inScene)
                continue;
            try
            {
                inScene.DrawInCamera(camera, targetWidth, targetHeight);
            }
            catch (Exception e)
            {
                // Said once per overlay: a broken overlay must not stop the frame or flood the log.
                if (failedSceneOverlays.Add(sceneOverlays[i]))
                    EngineLog.Error("Drawing the overlay " + sceneOverlays[i].GetType().FullName + " in the scene failed: " + e);
            }
        }
    }

    static void Clear(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                RL.ClearBackground(RaylibSpace.ToRaylib(camera.backgroundColor));
                break;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClearFlags.Nothing:
                break;
        }
    }
}
