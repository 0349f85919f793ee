/*
 * Checks where particles end up when simulation runs in the object's local space or in world
 * space, and how play and stop spread down the hierarchy. A test configures a system from the base
 * class, fires a burst or a rate, advances frames of chosen length and maps particle 0 back
 * through simulationToWorld. That mapping lets one expected world value serve both spaces.
 * Settings come before Play, and a move between frames takes effect in the next one.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Tests.Scene;

namespace Engine.Tests.Particles;

public sealed class ParticleSpaceTests : ParticleTest
{
    /// <summary>
    /// The particle climbs 1 unit/s for two 0.1 s frames, so y is 0.2 in both spaces. Only x tells
    /// them apart: the 5 unit move carries a local particle and leaves a world one at 0.
    /// </summary>
    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local, 5f)]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    public void Moving_the_object_carries_local_particles_and_leaves_world_ones(ParticleSystemSimulationSpace space, float expectedX)
    {
        var ps = System();
        ps.main.simulationSpace = space;
        ps.main.startSpeed = 1f;
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        ps.Play();
        Frames(1, 0.1f);

        ps.transform.position = new Vector3(5f, 0f, 0f);
        Frames(1, 0.1f);

        var world = Vector3.Transform(ps.particles[0].position, ps.simulationToWorld);
        Approx.Equal(new Vector3(expectedX, 0.2f, 0f), world);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local)]
    [InlineData(ParticleSystemSimulationSpace.World)]
    public void Particles_leave_along_the_object_s_up_axis_in_either_space(ParticleSystemSimulationSpace space)
    {
        var ps = System();
        ps.main.simulationSpace = space;
        ps.main.startSpeed = 2f;
        ps.transform.position = new Vector3(1f, 2f, 3f);
        ps.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        ps.Play();

        Frames(1, 0.5f);

        // Speed 2 for 0.5 s is 1 unit, so the particle sits exactly one up vector from the object.
        var world = Vector3.Transform(ps.particles[0].position, ps.simulationToWorld);
        var up = ps.transform.up;
        Approx.Equal(new Vector3(1f, 2f, 3f) + up, world);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local)]
    [InlineData(ParticleSystemSimulationSpace.World)]
    public void Gravity_pulls_down_in_the_world_even_on_a_turned_object(ParticleSystemSimulationSpace space)
    {
        var ps = System();
        ps.main.simulationSpace = space;
        ps.main.gravityModifier = 1f;
        ps.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        ps.emission.SetBursts(new ParticleBurst(0f, 1));
        ps.Play();

        Run(1f, 0.05f);

        var p = ps.particles[0];
        // A velocity is a direction, so TransformNormal leaves out the translation that the
        // position below needs.
        var worldVelocity = Vector3.TransformNormal(p.velocity, ps.simulationToWorld);
        Approx.Equal(Engine.Physics.Physics.gravity, worldVelocity, 1e-3f);
        var worldPosition = Vector3.Transform(p.position, ps.simulationToWorld);
        // After 1 s the fall is g/2. Plain Euler steps of 0.05 s would be off by about 0.25, far
        // outside the tolerance.
        Approx.Equal(0.5f * Engine.Physics.Physics.gravity, worldPosition, 1e-3f);
    }

    [Fact]
    public void A_moving_world_space_emitter_lays_its_particles_along_its_path()
    {
        var ps = System(duration: 10f);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 10f;
        ps.Play();
        Frames(1, 0.1f);
        // Drops what the first frame emitted at x = 0, so only the moving frame is measured.
        ps.Clear();

        ps.transform.position = new Vector3(5f, 0f, 0f);
        Frames(1, 0.5f);

        // Due at 0.1 ... 0.5 s of the frame, while the object went from x = 0 to x = 5.
        var xs = ps.particles.ToArray().Select(p => p.position.X).Order().ToArray();
        Assert.Equal([1f, 2f, 3f, 4f, 5f], xs, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    [Fact]
    public void Play_and_stop_reach_the_systems_below_unless_asked_not_to()
    {
        var parent = System("Effect");
        parent.emission.SetBursts(new ParticleBurst(0f, 1));
        var child = System("Sparkle");
        child.transform.SetParent(parent.transform, false);
        child.emission.SetBursts(new ParticleBurst(0f, 2));

        parent.Play();
        Frames(1);
        Assert.Equal(2, child.particleCount);

        // The child's 1 s cycle is still running, so it would only stop emitting here if the call
        // had reached it.
        parent.Stop(withChildren: false);
        Assert.True(child.isEmitting);
        parent.Stop(ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.False(child.isEmitting);
        Assert.Equal(0, child.particleCount);
        Frames(1);
        Assert.False(parent.IsAlive());
    }
}
