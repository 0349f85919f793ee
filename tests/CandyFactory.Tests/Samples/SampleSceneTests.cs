/*
 * Builds the showcase and gallery scenes, steps the game loop by hand and reads their counters and
 * texts back. Both tap tests follow one path: build the scene, run two frames, work out the middle
 * of a button in screen pixels, then press there. The scene must run before its corners are read.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Samples.Gallery;
using Engine.Samples.Showcase;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Samples;

/// <summary>The showcase and the widget gallery run headless, without a window: what they count and show comes from the engine alone.</summary>
public sealed class SampleSceneTests : SampleSceneTest
{
    [Fact]
    public void The_showcase_runs_its_line_and_its_counters_follow()
    {
        var scene = Showcase.BuildScene();

        // At a thirtieth of a second per frame this is 8 seconds of game time, which has to be
        // enough for a cut, a full chopper stroke and a box tipping off.
        Frames(240);

        var gate = scene.Root.GetComponentInChildren<KnifeGate>()!;
        var chopper = scene.Root.GetComponentInChildren<ShowcaseChopper>()!;
        var bin = scene.Root.GetComponentInChildren<ShowcaseBin>()!;
        Assert.True(gate.contacts > 0, "no knife passed through the trigger bar");
        Assert.True(chopper.Downs > 0 && chopper.Ups > 0, $"the chopper sent Down {chopper.Downs} / Up {chopper.Ups}");
        Assert.True(bin.Landed > 0, "no box tipped off the belt into the bin");
        Assert.Contains(Texts(scene.Root), t => t == "Down " + chopper.Downs + " / Up " + chopper.Ups);
        Assert.Equal(256, scene.CreatureView.width);
    }

    [Fact]
    public void The_showcase_s_world_canvas_button_takes_a_tap_through_the_main_camera()
    {
        var scene = Showcase.BuildScene();
        Frames(2);
        var button = SceneGraph.FindByName("btn_tap")!.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, so half their sum is the centre. The canvas stands in the
        // world, so only the camera can turn that into pixels.
        var point = Camera.main!.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);

        var hud = scene.Root.GetComponentInChildren<ShowcaseHud>()!;
        Assert.Equal(0, hud.ButtonTaps);

        Tap(new Vector2(point.X, point.Y));
        Frames(1);

        Assert.Equal(1, hud.ButtonTaps);
        Assert.Equal("1", hud.Taps!.text);
    }

    [Fact]
    public void The_gallery_s_live_button_counts_its_clicks()
    {
        var canvas = Gallery.Build();
        Frames(2);
        var button = SceneGraph.FindByName("btn_levelup")!.GetComponent<RectTransform>()!;
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);

        // The corners serve directly as pixels here, without the camera projection that the
        // showcase's world canvas needs.
        Tap(new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f));

        Assert.Contains(Texts(canvas), t => t == "Clicked 1×");
    }

    static List<string> Texts(GameObject root) => [.. root.GetComponentsInChildren<Text>().Select(t => t.text)];
}
