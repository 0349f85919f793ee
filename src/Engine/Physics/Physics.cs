using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// World-wide physics settings and queries. The simulation itself steps on its own in every fixed
/// step of the frame loop (0.02 s of scaled time), so a paused game (time scale 0) does not simulate.
/// </summary>
public static class Physics
{
    /// <summary>The gravity a fresh engine starts with.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    static readonly uint[] ignoredLayers = new uint[32];
    static Vector3 gravityValue = DefaultGravity;

    /// <summary>Acceleration of every dynamic body that uses gravity, units per second squared.</summary>
    public static Vector3 gravity
    {
        get => gravityValue;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                EngineLog.Warning("Physics gravity " + value + " is not a finite vector; keeping " + gravityValue);
                return;
            }
            gravityValue = value;
        }
    }

    /// <summary>Whether ray casts hit trigger colliders when they do not say otherwise; off by default.</summary>
    public static bool queriesHitTriggers { get; set; }

    /// <summary>Makes colliders on two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 > 31 || (uint)layer2 > 31)
        {
            EngineLog.Warning("IgnoreLayerCollision: layers must be 0 to 31, got " + layer1 + " and " + layer2);
            return;
        }
        if (GetIgnoreLayerCollision(layer1, layer2) == ignore)
            return;
        SetBit(layer1, layer2, ignore);
        SetBit(layer2, layer1, ignore);
        PhysicsWorld.Current?.RefreshAllPairs();
    }

    /// <summary>Whether colliders on the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 <= 31 && (uint)layer2 <= 31 && (ignoredLayers[layer1] & (1u << layer2)) != 0;

    /// <summary>
    /// Casts a ray against the colliders on the layers of the mask and reports the nearest hit within
    /// the distance. Colliders the ray starts inside are not hit; triggers only when asked.
    /// </summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var world = PhysicsWorld.Current;
        if (world == null || float.IsNaN(maxDistance) || maxDistance <= 0f)
            return false;
        var hitTriggers = queryTriggerInteraction == QueryTriggerInteraction.Collide
            || (queryTriggerInteraction == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
        world.SyncTransforms();
        return RaycastQuery.Cast(world, ray, maxDistance, layerMask, hitTriggers, out hitInfo);
    }

    /// <summary>Moves every collider and body to where its object now stands (ray casts do this themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.Current?.SyncTransforms();

    /// <summary>Back to the settings of a fresh engine: default gravity, no ignored layers, triggers not hit.</summary>
    public static void ResetSettings()
    {
        gravityValue = DefaultGravity;
        Array.Clear(ignoredLayers);
        queriesHitTriggers = false;
        PhysicsWorld.Current?.RefreshAllPairs();
    }

    static void SetBit(int row, int column, bool on)
    {
        if (on)
            ignoredLayers[row] |= 1u << column;
        else
            ignoredLayers[row] &= ~(1u << column);
    }
}
