using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// The particle system's frame: existing particles age and move, then the emission of the frame
/// is spawned at the moments it falls on, each new particle already moved by the part of the
/// frame it lived through, so emission looks the same at any frame rate. In world space a new
/// particle also starts where the moving object was at its moment, so a trail stays smooth.
/// </summary>
public sealed partial class ParticleSystem
{
    // A frame never runs more emission cycles than this (a tiny cycle after a huge frame).
    const int MaxCyclesPerFrame = 64;

    /// <summary>Moves the system on by a number of seconds, as a frame would.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime > 0f && float.IsFinite(deltaTime))
        {
            var pose = CurrentPose(deltaTime);
            AgeParticles(deltaTime, pose.gravity);
            if (playing && emitting)
                EmitOver(deltaTime, pose);
            lastOrigin = pose.toWorld.Translation;
            hasLastOrigin = true;
        }
        if (playing && !emitting && count == 0)
            Finish();
    }

    void AgeParticles(float dt, Vector3 gravity)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref buffer[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Order does not matter to a drawer that sorts, so the last particle fills the gap.
                buffer[i] = buffer[--count];
                continue;
            }
            Move(ref p, dt, gravity);
        }
    }

    void EmitOver(float dt, in SpawnPose pose)
    {
        var duration = main.duration;
        var remaining = dt;
        for (var cycles = 0; remaining > 0f && emitting && cycles < MaxCyclesPerFrame;)
        {
            var step = MathF.Min(remaining, duration - cycleTime);
            var cycleEnds = cycleTime + step >= duration;
            var elapsedBefore = dt - remaining;
            if (emission.enabled)
            {
                EmitBursts(step, cycleEnds, dt - elapsedBefore, pose);
                EmitRate(step, dt - elapsedBefore, pose);
            }
            cycleTime += step;
            remaining -= step;
            if (!cycleEnds)
                break;
            cycles++;
            if (main.loop)
            {
                cycleTime = 0f;
                nextBurst = 0;
            }
            else
            {
                cycleTime = duration;
                emitting = false;
            }
        }
    }

    // ageAtStart: how long before the end of the frame this stretch of the cycle began.
    void EmitBursts(float step, bool cycleEnds, float ageAtStart, in SpawnPose pose)
    {
        var bursts = emission.bursts;
        var end = cycleTime + step;
        while (nextBurst < bursts.Count)
        {
            var burst = bursts[nextBurst];
            if (burst.time > end || (burst.time == end && !cycleEnds))
                break;
            nextBurst++;
            var age = ageAtStart - MathF.Max(0f, burst.time - cycleTime);
            for (var i = 0; i < burst.count; i++)
                Spawn(MathF.Max(0f, age), pose);
        }
    }

    void EmitRate(float step, float ageAtStart, in SpawnPose pose)
    {
        var rate = emission.rateOverTime;
        if (rate <= 0f)
            return;
        var carryBefore = rateCarry;
        rateCarry += rate * step;
        var due = (int)MathF.Min(MathF.Floor(rateCarry), int.MaxValue);
        rateCarry -= due;
        for (var k = 0; k < due; k++)
        {
            if (count == buffer.Length)
                return;
            var at = (k + 1 - carryBefore) / rate;
            Spawn(MathF.Max(0f, ageAtStart - at), pose);
        }
    }

    void Spawn(float age, in SpawnPose pose)
    {
        if (count >= buffer.Length)
            return;
        shape.Sample(ref random, out var position, out var direction);
        var lifetime = main.startLifetime.At(random.NextFloat());
        var speed = main.startSpeed.At(random.NextFloat());
        var startSize = main.startSize.At(random.NextFloat());
        var startColor = main.startColor.At(random.NextFloat());
        var rotation = main.startRotation.At(random.NextFloat());
        var spin = main.rotationSpeed.At(random.NextFloat());
        if (lifetime <= 0f || age >= lifetime)
            return;
        if (pose.world)
        {
            position = Vector3.Transform(position, pose.toWorld) - pose.travel * (age / pose.frameSeconds);
            direction = Vector3.Normalize(Vector3.Transform(direction, pose.rotation));
        }
        ref var p = ref buffer[count++];
        p.position = position;
        p.velocity = direction * speed;
        p.age = age;
        p.lifetime = lifetime;
        p.startSize = startSize;
        p.startColor = startColor;
        p.rotation = rotation;
        p.angularVelocity = spin;
        Move(ref p, age, pose.gravity);
    }

    void Move(ref Particle p, float dt, Vector3 gravity)
    {
        p.position += p.velocity * dt + 0.5f * dt * dt * gravity;
        p.velocity += gravity * dt;
        if (main.drag > 0f)
            p.velocity *= MathF.Exp(-main.drag * dt);
        p.rotation += p.angularVelocity * dt;
        var life = p.normalizedAge;
        p.size = p.startSize * sizeOverLifetime.At(life);
        p.color = colorOverLifetime.At(p.startColor, life);
    }

    // frameSeconds: the frame being simulated (0 for an emission outside the frame: no travel).
    SpawnPose CurrentPose(float frameSeconds = 0f)
    {
        var toWorld = transform.localToWorldMatrix;
        var travel = hasLastOrigin && frameSeconds > 0f ? toWorld.Translation - lastOrigin : Vector3.Zero;
        var gravity = Engine.Physics.Physics.gravity * main.gravityModifier;
        var world = main.simulationSpace == ParticleSystemSimulationSpace.World;
        if (!world && gravity != Vector3.Zero && Matrix4x4.Invert(toWorld, out var toLocal))
            gravity = Vector3.TransformNormal(gravity, toLocal);
        return new SpawnPose(world, toWorld, transform.rotation, gravity, travel, frameSeconds > 0f ? frameSeconds : 1f);
    }

    // travel: how far the object moved during the frame, spread over the frame's new particles.
    readonly record struct SpawnPose(bool world, Matrix4x4 toWorld, Quaternion rotation, Vector3 gravity, Vector3 travel, float frameSeconds);
}
