using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scene;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the live particles of every running particle system a camera's culling mask lets
/// through, as quads facing the camera and turned by each particle's rotation, after the meshes: depth-tested against them but not
/// writing depth, blended by alpha or added as light as each system asks. The quads go into
/// rlgl's batch, one draw per picture and blend mode, and nothing is allocated per frame.
/// </summary>
internal sealed class ParticlePass(ParticleSprites sprites)
{
    const int Quads = 0x0007;

    // Well under rlgl's default batch of 8192 quads.
    const int ChunkQuads = 1024;

    /// <summary>Draws what a camera sees of the particles.</summary>
    public void Draw(Camera camera)
    {
        var live = SceneGraph.Live;
        var any = false;
        for (var i = 0; i < live.Count && !any; i++)
            any = live[i] is ParticleSystem { isActiveAndEnabled: true, particleCount: > 0 };
        if (!any)
            return;
        var pass = SeeThroughPass.Begin(camera);
        var rotation = camera.transform.rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Alpha-blended systems first, then the additive ones, which look the same in any order.
        DrawSystems(camera.cullingMask, ParticleBlendMode.Alpha, right, up);
        DrawSystems(camera.cullingMask, ParticleBlendMode.Additive, right, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        pass.End();
    }

    void DrawSystems(int cullingMask, ParticleBlendMode blend, Vector3 right, Vector3 up)
    {
        var live = SceneGraph.Live;
        var blendSet = false;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i] is not ParticleSystem { isActiveAndEnabled: true, particleCount: > 0 } system
                || system.blendMode != blend || !LayerMask.Contains(cullingMask, system.gameObject.layer))
                continue;
            if (!blendSet)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetBlendMode(blend == ParticleBlendMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
                blendSet = true;
            }
            DrawSystem(system, right, up);
        }
    }

    void DrawSystem(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var toWorld = system.simulationToWorld;
        var local = system.simulationSpace == ParticleSystemSimulationSpace.Local;
        var particles = system.particles;
        Rlgl.SetTexture(sprites[system.sprite].Id);
        for (var start = 0; start < particles.Length; start += ChunkQuads)
        {
            // Room in rlgl's batch for the whole chunk, so a flush never falls inside a quad.
            var chunk = particles.Slice(start, Math.Min(ChunkQuads, particles.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length * 4);
            Rlgl.Begin(Quads);
            foreach (ref readonly var particle in chunk)
            {
                var half = MathF.Max(particle.size, 0f) * 0.5f;
                if (half <= 0f || particle.color.a <= 0f)
                    continue;
                var centre = local ? Vector3.Transform(particle.position, toWorld) : particle.position;
                var colour = RaylibSpace.ToRaylib(particle.color);
                Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
                // The quad turns in the view plane by the particle's rotation (degrees).
                var (sin, cos) = MathF.SinCos(particle.rotation * (MathF.PI / 180f));
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                Corner(centre - r - u, 0f, 1f);
                Corner(centre + r - u, 1f, 1f);
                Corner(centre + r + u, 1f, 0f);
                Corner(centre - r + u, 0f, 0f);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
