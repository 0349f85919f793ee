/*
 * Builds a shadow object by hand and steps frames to see what ProjectionComponent sets up. On the
 * first frame it creates a render texture, hands it to the Projector as shadow texture and to its
 * own camera as target, and carries size and clip planes over to both. Destroying the object must
 * release the texture again.
 */
using CandyFactory.Tests.Game;
using Engine.Rendering;
using Engine.Scene;

namespace CandyFactory.Tests.Scene;

/// <summary>The factory's soft shadow: a mask of its own, drawn by a caster camera that sees only the caster layers.</summary>
public class ProjectionComponentTests : ColdGame
{
    [Fact]
    public void The_first_frame_gives_the_projector_a_single_channel_mask_drawn_by_a_caster_camera()
    {
        var shadow = new GameObject("Shadow");
        var projector = shadow.AddComponent<Projector>();
        projector.nearClipPlane = 0.5f;
        projector.farClipPlane = 20f;
        var projection = shadow.AddComponent<ProjectionComponent>();
        // The settings go in before the first frame, because mask and camera already exist when
        // that frame ends.
        projection.mProjectorSize = 15f;
        projection.mRenderTexSize = 512;
        projection.mLayerCaster = LayerMask.Of(0, 3);
        Frames(1);

        var mask = Assert.IsType<RenderTexture>(projector.shadowTexture);
        // One 8-bit channel without a depth buffer is enough for a mask that stores only coverage.
        Assert.Equal((512, 512, RenderTextureFormat.R8, 0), (mask.width, mask.height, mask.format, mask.depth));
        Assert.Equal(15f, projector.orthographicSize);
        var camera = projection.mShadowCam!;
        Assert.Same(mask, camera.targetTexture);
        Assert.Equal((true, 15f, -100f, 0.5f, 20f), (camera.orthographic, camera.orthographicSize, camera.depth, camera.nearClipPlane, camera.farClipPlane));
        Assert.Equal(projection.mLayerCaster, camera.cullingMask);
        Assert.Equal(Projector.ShadowCasterShader, camera.replacementShader);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), camera.backgroundColor);
        // The main view is not this camera: it has no tag and draws behind everything else.
        Assert.NotSame(camera, Camera.main);

        GameObject.Destroy(shadow);
        // Destruction takes effect with the next frame, so the release can be checked only after
        // it.
        Frames(1);
        Assert.True(mask.IsReleased);
    }

    [Fact]
    public void Without_a_projector_it_warns_once_and_the_scene_runs_on()
    {
        using var log = new CandyFactory.Tests.Core.LogCapture();
        var projection = new GameObject("Shadow").AddComponent<ProjectionComponent>();
        // Several frames are needed to show that the warning is not repeated on each one.
        Frames(3);
        Assert.Null(projection.mShadowRT);
        Assert.Single(log.Lines, l => l.Message.Contains("no projector", StringComparison.Ordinal));
    }
}
