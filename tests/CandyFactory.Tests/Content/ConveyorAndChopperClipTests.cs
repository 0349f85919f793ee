/*
 * Plays the conveyor and chopper clips on small hand-built hierarchies, steps the game loop by
 * fixed frames, and compares child transforms and recorded events with values worked out from the
 * elapsed time. The Conveyor helper builds the belt that the roller and slat tests share; the
 * chopper tests build their own object with a ClipEventLog beside the Animation.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;

namespace CandyFactory.Tests.Content;

public sealed class ConveyorAndChopperClipTests : ContentTest
{
    [Theory]
    [InlineData(1f, 0.25f, 90f)]
    [InlineData(2f, 0.25f, 180f)]
    [InlineData(0f, 0.25f, 0f)]
    public void Conveyor_rollers_turn_with_the_speed_the_line_sets(float speed, float seconds, float degrees)
    {
        var (belt, animation) = Conveyor();
        animation.defaultState!.speed = speed;

        // 0.25 s at 0.05 s a frame is 5 frames. Rounding matters because float division can land
        // just under 5, which the cast alone would cut to 4.
        Frames((int)MathF.Round(seconds / 0.05f), 0.05f);

        // At speed 1 the roller makes one turn a second, so 0.25 s gives 90 degrees; speed 2
        // doubles that and speed 0 leaves it still.
        SameTurn(EulerAngles.ToQuaternion(new Vector3(degrees, 0f, 0f)), belt.Find("Roller0")!.localRotation);
    }

    [Fact]
    public void Conveyor_slats_move_on_one_place_per_pass_and_wrap_round()
    {
        var (belt, animation) = Conveyor();
        animation["Belt"]!.speed = 1f;

        Frames(5, 0.1f);
        // Half a pass: slat 0 is halfway from its place to slat 1's.
        Near(new Vector3(0f, 0f, 0.5f), belt.Find("Slat0")!.localPosition);
        Near(new Vector3(0f, 0f, 3.5f), belt.Find("Slat3")!.localPosition);

        Frames(5, 0.1f);
        // A whole pass: back where they began, which looks the same.
        Near(Vector3.Zero, belt.Find("Slat0")!.localPosition);
        Near(new Vector3(0f, 0f, 3f), belt.Find("Slat3")!.localPosition);
    }

    [Fact]
    public void The_seesaw_chopper_sends_down_then_up_and_tilts_between_its_ends()
    {
        var chopper = new GameObject("Chopper");
        var arm = new GameObject("Arm").transform;
        arm.SetParent(chopper.transform, false);
        var log = chopper.AddComponent<ClipEventLog>();
        chopper.AddComponent<Engine.Animation.Animation>().clip = ChopperClips.Seesaw(length: 2f, tiltDegrees: 30f);

        // After 0.5 s the arm is level, and after 1 s, half of the 2 s clip, it is at its full
        // tilt of -30 degrees.
        Frames(5, 0.1f);
        SameTurn(Quaternion.Identity, arm.localRotation);
        Frames(5, 0.1f);
        SameTurn(EulerAngles.ToQuaternion(new Vector3(-30f, 0f, 0f)), arm.localRotation);
        // That makes 41 frames, or 4.1 s: two whole passes and the start of a third, which
        // explains the fifth event, a lone "Down".
        Frames(31, 0.1f);

        Assert.Equal(["Down", "Up", "Down", "Up", "Down"], log.parameters);
    }

    [Fact]
    public void The_press_chopper_lowers_its_blade_between_down_and_up()
    {
        var chopper = new GameObject("Press");
        var blade = new GameObject("Blade").transform;
        blade.SetParent(chopper.transform, false);
        var log = chopper.AddComponent<ClipEventLog>();
        var lowered = new Vector3(0f, -1f, 0f);
        chopper.AddComponent<Engine.Animation.Animation>().clip = ChopperClips.Press("Press", "Blade", Vector3.Zero, lowered, 1f);

        // At 0.4 s of the 1 s clip the blade is fully down and only "Down" has been heard; by 0.6
        // s "Up" has followed.
        Frames(4, 0.1f);

        Near(lowered, blade.localPosition);
        Assert.Equal(["Down"], log.parameters);
        Frames(2, 0.1f);
        Assert.Equal(["Down", "Up"], log.parameters);
    }

    /// <summary>
    /// All parts start at the belt's origin and are found by name, so the names given to the clip
    /// must match the children.
    /// </summary>
    static (Transform belt, Engine.Animation.Animation animation) Conveyor()
    {
        var belt = new GameObject("Conveyor").transform;
        string[] rollers = ["Roller0", "Roller1"];
        string[] slats = ["Slat0", "Slat1", "Slat2", "Slat3"];
        foreach (var name in rollers.Concat(slats))
            new GameObject(name).transform.SetParent(belt, false);
        var clip = ConveyorClips.Create("Belt");
        ConveyorClips.AddRollers(clip, 1f, rollers);
        // Four slats share a run of 4 units, so their places lie 1 apart, at Z 0, 1, 2 and 3.
        ConveyorClips.AddSlats(clip, Vector3.Zero, new Vector3(0f, 0f, 4f), slats);
        var animation = belt.gameObject.AddComponent<Engine.Animation.Animation>();
        animation.clip = clip;
        return (belt, animation);
    }
}
