/*
 * Builds a bare camera rig without the factory and steers it through the event bus, as touches
 * would. A drag is a start event followed by move events, a glide is one CameraPos event, and a
 * pinch is one event per frame. The tests read the targets, currentPos and endFieldOfView, which
 * the handlers and frames change, and step the loop where the rig has to catch up.
 */
using System.Numerics;
using CandyFactory.Tests.Game;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Scene;

/// <summary>The camera rig's pan and zoom, driven by the bus events the touch input sends.</summary>
public class CameraMoveTests : ColdGame
{
    const float Frame = 1f / 60f;

    // The screen size is the host's and outlives a process reset: put back what the run had.
    readonly int width = Screen.width, height = Screen.height;

    public override void Dispose()
    {
        Screen.SetSize(width, height);
        base.Dispose();
    }

    static CameraFieldOfViewMove Rig(MoveType touchX, MoveType touchY, float min, float max)
    {
        // The drag figures below depend on this size: a width of 1080 makes 540 pixels half a
        // screen.
        Screen.SetSize(1080, 1920);
        var rig = new GameObject("Rig");
        var eye = new GameObject("Eye");
        // The camera sits on a child object, so the rig's own transform can move while the eye
        // stays in place relative to it.
        eye.transform.SetParent(rig.transform, false);
        eye.AddComponent<Camera>();
        var move = rig.AddComponent<CameraFieldOfViewMove>();
        move.moveType = MoveType.X;
        move.TouchXMoveType = touchX;
        move.TouchYMoveType = touchY;
        move.limitPosX = new RangeValueInfo(min, max);
        // One frame runs after the fields are set, so the rig has started with these limits before
        // a test emits its first event.
        GameLoop.Step(Frame);
        return move;
    }

    static void Drag(Vector3 from, Vector3 to)
    {
        EventManager.Instance.EmitEvent(EventEnum.TouchStartWithOutUI, from);
        EventManager.Instance.EmitEvent(EventEnum.TouchMoveWithOutUI, to);
    }

    [Fact]
    public void Half_a_screen_of_drag_to_the_right_moves_the_target_a_quarter_unit_back_from_where_the_drag_began()
    {
        var rig = Rig(MoveType.X, MoveType.None, -10f, 10f);
        Drag(new Vector3(100f, 500f, 0f), new Vector3(640f, 500f, 0f));
        // From 100 to 640 is 540 of 1080 pixels, half the width, and gives -0.25. The sign is
        // negative because the camera moves against the finger.
        Assert.Equal(-0.25f, rig.currentPos.X, 5);
        // Each move is measured from the drag's start, not from the last move.
        EventManager.Instance.EmitEvent(EventEnum.TouchMoveWithOutUI, new Vector3(640f, 500f, 0f));
        Assert.Equal(-0.25f, rig.currentPos.X, 5);
    }

    [Theory]
    [InlineData(0f, 0f, 2000f, 0f)]
    [InlineData(-1f, 3f, -5000f, 3f)]
    [InlineData(-1f, 3f, 5000f, -1f)]
    public void Drags_stop_at_the_limits_and_equal_limits_hold_the_camera_still(float min, float max, float dragRight, float expected)
    {
        var rig = Rig(MoveType.X, MoveType.None, min, max);
        // The larger scale, with drags of several screen widths, carries the target well past
        // either limit. Dragging left by 5000 ends at the maximum 3, dragging right by 5000 at the
        // minimum -1.
        rig.m_cameraScaleVal = 4f;
        Drag(new Vector3(540f, 500f, 0f), new Vector3(540f + dragRight, 500f, 0f));
        Assert.Equal(expected, rig.currentPos.X, 5);
    }

    [Fact]
    public void A_glide_beyond_the_upper_limit_stops_at_it_and_the_camera_gets_there()
    {
        var rig = Rig(MoveType.None, MoveType.X, 0f, 6f);
        EventManager.Instance.EmitEvent(EventEnum.CameraPos, new Vector3(40f, 2f, 7f));
        // Only X is held to the limit, 40 becoming 6; Y and Z pass through as sent.
        Assert.Equal(new Vector3(6f, 2f, 7f), rig.currentPos);
        // The target jumps at once but the rig follows over frames, so it gets 120 of them, two
        // seconds, to arrive.
        for (var i = 0; i < 120; i++)
            GameLoop.Step(Frame);
        Assert.Equal(6f, rig.transform.localPosition.X, 2);
    }

    [Fact]
    public void Ten_frames_of_pinching_apart_narrow_the_view_by_five_degrees_and_the_zoom_keeps_to_20_and_60()
    {
        var rig = Rig(MoveType.X, MoveType.None, 0f, 0f);
        Assert.Equal(60f, rig.usingCamera!.fieldOfView);
        for (var i = 0; i < 10; i++)
        {
            EventManager.Instance.EmitEvent(EventEnum.EnlargeScreen);
            GameLoop.Step(Frame);
        }
        // Ten frames take 60 down to 55, half a degree per frame. At that rate 70 more reach 20
        // and 80 lead back to 60, so 400 frames each way press well against both ends.
        Assert.Equal(55f, rig.endFieldOfView, 3);
        for (var i = 0; i < 400; i++)
        {
            EventManager.Instance.EmitEvent(EventEnum.EnlargeScreen);
            GameLoop.Step(Frame);
        }
        Assert.Equal(20f, rig.endFieldOfView);
        for (var i = 0; i < 400; i++)
        {
            EventManager.Instance.EmitEvent(EventEnum.ShrinkScreen);
            GameLoop.Step(Frame);
        }
        Assert.Equal(60f, rig.endFieldOfView);
    }
}
