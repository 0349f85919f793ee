using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Physics;

/// <summary>A cold engine with default physics settings, and small builders for boxes and floors.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>One fixed step of the default length.</summary>
    protected const float Step = 0.02f;

    protected PhysicsTest() => Engine.Physics.Physics.ResetSettings();

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    protected static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(Step);
    }

    /// <summary>A box collider of the given size at a world position, optionally with a rigid body.</summary>
    protected static GameObject Box(string name, Vector3 position, Vector3 size, BodyKind body = BodyKind.None, bool trigger = false)
    {
        var obj = new GameObject(name);
        obj.transform.position = position;
        if (body != BodyKind.None)
            obj.AddComponent<Rigidbody>().isKinematic = body == BodyKind.Kinematic;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return obj;
    }

    /// <summary>A 1 × 1 × 1 dynamic box at a world position.</summary>
    protected static GameObject DynamicBox(string name, Vector3 position) => Box(name, position, Vector3.One, BodyKind.Dynamic);

    /// <summary>A static 20 × 1 × 20 floor whose top is at y = 0.</summary>
    protected static GameObject Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    protected static Rigidbody Body(GameObject obj) => obj.GetComponent<Rigidbody>()!;
}

/// <summary>What kind of rigid body a test box gets.</summary>
public enum BodyKind
{
    None,
    Dynamic,
    Kinematic,
}
