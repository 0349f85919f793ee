/*
 * Drives small camera components and the key bindings with hand-fed frames, events and key states,
 * then reads the result. The camera tests build their own nodes, add the component and step once
 * before sending anything, so that it has had its first frame. A step is a sixtieth of a second,
 * so Steps(60) is one second of game time.
 */
using System.Numerics;
using CandyFactory.Tests.Game;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Scene;

/// <summary>The small camera helpers: the copying camera, the sent field of view, the orthographic rig and the key actions.</summary>
public class SmallCameraTests : ColdGame
{
    const float Frame = 1f / 60f;

    static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(Frame);
    }

    [Fact]
    public void A_following_camera_copies_the_main_cameras_lens_and_pose_and_without_one_does_nothing()
    {
        var main = new GameObject("Main").AddComponent<Camera>();
        main.fieldOfView = 33f;
        main.transform.position = new Vector3(1f, 2f, 3f);
        main.transform.localEulerAngles = new Vector3(10f, 20f, 0f);
        var follow = new GameObject("Copy").AddComponent<Camera>().gameObject.AddComponent<FollowCamera>();
        // With mainCamera still null the frame has to pass without an exception and leave the
        // copy's own lens alone.
        Steps(1);
        Assert.NotEqual(33f, follow.selfCamera!.fieldOfView);

        follow.mainCamera = main;
        Steps(1);
        Assert.Equal(33f, follow.selfCamera.fieldOfView);
        Assert.Equal(main.transform.position, follow.transform.position);
        Assert.Equal(main.transform.rotation, follow.transform.rotation);
    }

    [Fact]
    public void A_sent_field_of_view_is_glided_to()
    {
        var camera = new GameObject("Lens").AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.gameObject.AddComponent<CameraPerspective>();
        Steps(1);
        EventManager.Instance.EmitEvent(EventEnum.CameraFieldOfViewChange, 30f);
        // The glide gets one second. Precision 2 compares the values rounded to two decimals, so
        // it may end a hair away from 30.
        Steps(60);
        Assert.Equal(30f, camera.fieldOfView, 2);
    }

    [Fact]
    public void The_orthographic_rig_zooms_in_on_a_point_and_back_and_keeps_its_size_bounds()
    {
        var rig = new GameObject("Rig");
        var lens = new GameObject("Lens");
        // The camera sits on a child of the rig and is not handed over, so usingCamera must be
        // found by the component itself.
        lens.transform.SetParent(rig.transform, false);
        lens.AddComponent<Camera>().orthographic = true;
        var move = rig.AddComponent<CameraOrthographicMove>();
        Steps(1);
        Assert.Same(move, CameraOrthographicMove.Instance);
        Assert.Equal(2.4f, move.usingCamera!.orthographicSize);

        EventManager.Instance.EmitEvent(EventEnum.ShowTouchUI, new Vector3(4f, 9f, -2f));
        // The point is taken over at once, before another frame runs, and its height is dropped:
        // (4, 9, -2) becomes (4, 0, -2).
        Assert.Equal(new Vector3(4f, 0f, -2f), move.currentPos);
        Steps(60);
        Assert.Equal(1f, move.usingCamera.orthographicSize, 2);
        EventManager.Instance.EmitEvent(EventEnum.CloseTouchUI);
        // No frame has run since the closing event, so this reads the size aimed for, while the
        // lens itself is still near 1.
        Assert.Equal(2.4f, move.endOrthoSize);
        // Far more shrink events than the way from 2.4 to 3 needs, so the size can only read
        // exactly 3 if it is held at that bound.
        for (var i = 0; i < 600; i++)
        {
            EventManager.Instance.EmitEvent(EventEnum.ShrinkScreen);
            Steps(1);
        }
        Assert.Equal(3f, move.endOrthoSize);
    }

    [Fact]
    public void A_bound_key_runs_its_latest_action_once_on_release()
    {
        var runs = new List<string>();
        KeyboardEventManager.Instance.AddButtonEvent(32, () => runs.Add("first"));
        KeyboardEventManager.Instance.AddButtonEvent(32, () => runs.Add("second"));
        InputState.BeginFrame();
        InputState.SetKey(32, true);
        GameLoop.Step(Frame);
        Assert.Empty(runs);
        InputState.BeginFrame();
        InputState.SetKey(32, false);
        GameLoop.Step(Frame);
        // A third frame with the key still up: an action tied to the key being up, and not to the
        // moment of release, would add a second entry here.
        InputState.BeginFrame();
        GameLoop.Step(Frame);
        Assert.Equal(["second"], runs);
    }
}
