using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The raylib state for drawing see-through things (particles, world canvases) in a camera's view:
/// the camera's matrices, depth test on, depth writes and back-face culling off. <see cref="Begin"/>
/// returns what it replaced and <see cref="End"/> puts it back, so the mesh passes after it are unaffected.
/// </summary>
internal readonly struct SeeThroughPass
{
    readonly Matrix4x4 projection;
    readonly Matrix4x4 modelview;

    SeeThroughPass(Matrix4x4 projection, Matrix4x4 modelview)
    {
        this.projection = projection;
        this.modelview = modelview;
    }

    /// <summary>Flushes what is batched and switches to the camera's view for see-through drawing.</summary>
    public static SeeThroughPass Begin(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = new SeeThroughPass(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(RaylibSpace.ToRaylib(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(RaylibSpace.ToRaylib(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        return saved;
    }

    /// <summary>Puts back the culling, depth and matrices <see cref="Begin"/> replaced (flush first).</summary>
    public void End()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
    }
}
