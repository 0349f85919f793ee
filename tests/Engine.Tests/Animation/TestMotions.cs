using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>
/// Plain motions for driving the animator: idle rises linearly by 0.1 a second, a jump is an arc
/// 0.5 high over one second, run leans forward 10°; every other motion holds still. A cycle is 1 s
/// (a yes nod 0.5 s).
/// </summary>
public sealed class TestMotions : ICreatureMotions
{
    public float CycleLength(CreatureMotion motion) => motion == CreatureMotion.Yes ? 0.5f : 1f;

    public CreaturePose Sample(CreatureMotion motion, float time, float size, float sideLean)
    {
        var p = time - MathF.Floor(time);
        var offset = motion switch
        {
            CreatureMotion.Idle => new Vector3(0f, 0.1f * time, 0f),
            CreatureMotion.Jump => new Vector3(0f, size * 2f * p * (1f - p), 0f),
            _ => Vector3.Zero,
        };
        var pitch = motion == CreatureMotion.Run ? 10f : 0f;
        var rotation = Quaternion.CreateFromYawPitchRoll(0f, pitch * MathF.PI / 180f, sideLean * MathF.PI / 180f);
        return new CreaturePose(offset, rotation, Vector3.One);
    }
}
