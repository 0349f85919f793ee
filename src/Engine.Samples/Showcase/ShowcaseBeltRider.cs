using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Samples.Showcase;

/// <summary>
/// A physics box on the showcase's belt: while it sits on the belt it is carried along z (towards
/// the end) at the belt's speed and kept to the middle; past the end it falls under gravity into the bin, and a
/// while after landing it is put back at the start of the belt, so the line never runs dry.
/// Every position here is in world units.
/// </summary>
internal sealed class ShowcaseBeltRider : Component
{
    float secondsInBin;
    Rigidbody? body;

    public float Speed { get; set; } = 0.7f;

    /// <summary>Where the belt starts and ends along z, and the height of its surface.</summary>
    public float StartZ { get; set; }

    public float EndZ { get; set; }

    /// <summary>+1 when the belt runs towards +z, -1 towards -z (from <see cref="StartZ"/> to <see cref="EndZ"/>).</summary>
    float Direction => EndZ >= StartZ ? 1f : -1f;

    public float BeltTop { get; set; }

    /// <summary>The x of the belt's middle line.</summary>
    public float CentreX { get; set; }

    /// <summary>Seconds a box rests in the bin before it goes back to the start.</summary>
    public float RestSeconds { get; set; } = 2.5f;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body == null)
            return;
        var p = body.position;
        var beyondEnd = (p.Z - EndZ) * Direction > 0f;
        var onBelt = !beyondEnd && p.Y > BeltTop - 0.05f && p.Y < BeltTop + 0.6f;
        if (onBelt)
        {
            var v = body.velocity;
            body.velocity = new Vector3((CentreX - p.X) * 2f, v.Y, Speed * Direction);
            secondsInBin = 0f;
            return;
        }
        if (beyondEnd && p.Y < BeltTop - 0.2f)
            secondsInBin += Engine.Time.GameTime.FixedDeltaTime;
        if (secondsInBin > RestSeconds || p.Y < -3f)
        {
            secondsInBin = 0f;
            body.position = new Vector3(CentreX, BeltTop + 0.5f, StartZ);
            body.rotation = Quaternion.Identity;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }
}
