using System.Numerics;
using Engine.Animation;

/// <summary>
/// The poses of the creature motions over time. Sizes are for a creature about one unit tall and
/// scale with <c>size</c>; angles are in degrees about the creature's own axes (x pitches forward,
/// y turns, z rolls to the side). Every motion but <see cref="CreatureMotion.Die"/> loops. The
/// game's creatures take <see cref="Standard"/> as their animators' motions.
/// </summary>
public sealed class CreatureMotions : ICreatureMotions
{
    /// <summary>The motions every creature of the game shares.</summary>
    public static CreatureMotions Standard { get; } = new();

    const float Deg = MathF.PI / 180f;
    const float Tau = MathF.PI * 2f;

    /// <summary>Seconds of one cycle of a motion (for Die: the fall).</summary>
    public float CycleLength(CreatureMotion motion) => motion switch
    {
        CreatureMotion.Idle => 1.6f,
        CreatureMotion.Walk => 0.8f,
        CreatureMotion.Run => 0.5f,
        CreatureMotion.Jump => 1f,
        CreatureMotion.Yes => 0.5f,
        CreatureMotion.No => 0.4f,
        CreatureMotion.Eat => 0.6f,
        CreatureMotion.Roar => 1.5f,
        CreatureMotion.Die => 0.6f,
        CreatureMotion.Hover => 2f,
        CreatureMotion.Hurt => 0.4f,
        CreatureMotion.Attack => 0.8f,
        CreatureMotion.Sick => 2.4f,
        _ => 1f,
    };

    /// <summary>The pose of a motion at a time since it started, with a sideways lean added (degrees, positive to the left).</summary>
    public CreaturePose Sample(CreatureMotion motion, float time, float size = 1f, float sideLean = 0f)
    {
        var length = CycleLength(motion);
        var p = motion == CreatureMotion.Die ? Math.Clamp(time / length, 0f, 1f) : Fraction(time / length);
        var wave = MathF.Sin(Tau * p);
        var step = MathF.Abs(MathF.Sin(Tau * p));
        Vector3 offset = Vector3.Zero, turn = Vector3.Zero, scale = Vector3.One;
        switch (motion)
        {
            case CreatureMotion.Idle:
                offset.Y = 0.03f * size * (0.5f - 0.5f * MathF.Cos(Tau * p));
                scale = Breath(0.03f * wave);
                break;
            case CreatureMotion.Walk:
                offset.Y = 0.05f * size * step;
                turn = new Vector3(5f, 0f, 4f * wave);
                break;
            case CreatureMotion.Run:
                offset.Y = 0.12f * size * step;
                turn = new Vector3(12f, 0f, 3f * wave);
                scale = Breath(-0.06f * (1f - step));
                break;
            case CreatureMotion.Jump:
                (offset.Y, scale) = Leap(p, 0.5f * size);
                break;
            case CreatureMotion.Yes:
                turn.X = 15f * wave;
                break;
            case CreatureMotion.No:
                turn.Y = 20f * wave;
                break;
            case CreatureMotion.Eat:
                scale = Breath(-0.12f * step);
                turn.X = 6f * step;
                break;
            case CreatureMotion.Roar:
                var rise = Smooth(p / 0.2f) * (1f - Smooth((p - 0.75f) / 0.25f));
                turn = new Vector3(-10f * rise, 0f, 2f * rise * MathF.Sin(Tau * 8f * p));
                scale = Breath(0.18f * rise);
                break;
            case CreatureMotion.Die:
                var fall = Smooth(p);
                turn.Z = 90f * fall;
                offset.Y = 0.06f * size * MathF.Sin(MathF.PI * p) * (1f - fall);
                break;
            case CreatureMotion.Hover:
                offset.Y = size * (0.3f + 0.08f * wave);
                turn.Z = 3f * wave;
                break;
            case CreatureMotion.Hurt:
                turn.X = -12f * step;
                scale = Breath(-0.06f * step);
                break;
            case CreatureMotion.Attack:
                var lunge = MathF.Pow(MathF.Sin(MathF.PI * p), 2f);
                offset.Z = 0.15f * size * lunge;
                turn.X = 15f * lunge;
                break;
            case CreatureMotion.Sick:
                turn = new Vector3(5f * MathF.Sin(Tau * 2f * p), 0f, 8f * wave);
                scale = new Vector3(1.02f, 0.95f, 1.02f);
                break;
        }
        turn.Z += sideLean;
        var rotation = Quaternion.CreateFromYawPitchRoll(turn.Y * Deg, turn.X * Deg, turn.Z * Deg);
        return new CreaturePose(offset, rotation, scale);
    }

    // Taller and thinner for a positive amount, squashed and wider for a negative one; volume stays about the same.
    static Vector3 Breath(float amount) => new(1f - amount * 0.5f, 1f + amount, 1f - amount * 0.5f);

    // A crouch, an arc of the given height, and a landing squash, over one cycle.
    static (float Height, Vector3 Scale) Leap(float p, float height)
    {
        if (p < 0.15f)
            return (0f, Breath(-0.15f * MathF.Sin(MathF.PI * p / 0.15f)));
        if (p < 0.85f)
        {
            var u = (p - 0.15f) / 0.7f;
            return (height * 4f * u * (1f - u), Breath(0.08f * (1f - u)));
        }
        return (0f, Breath(-0.12f * MathF.Sin(MathF.PI * (p - 0.85f) / 0.15f)));
    }

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    static float Fraction(float x) => x - MathF.Floor(x);
}
