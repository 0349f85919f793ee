/*
 * Exercises three small windows, the debug overlay, the loading window and the unlock window, in a
 * game loop stepped by hand. Each test shows or creates its window through UI, lets a set time
 * pass with Seconds, and then reads the widgets or taps one. Times are chosen around the windows'
 * own timing: before or after a rate sample, the exit effect, or a part of the light's turn.
 */
using System.Numerics;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

public sealed class SmallWindowTests : WindowTest
{
    [Fact]
    public void The_debug_overlay_shows_the_rate_and_a_button_that_opens_once_pressed()
    {
        UI.Instance.ShowForm<UIFPS>();
        var overlay = UI.Instance.GetForm<UIFPS>(true)!;
        Seconds(0.1f);

        // Only 0.1 s has passed, so no rate has been sampled and the text still shows its starting
        // value; the next test waits 1.2 s and reads 20.0.
        Assert.Equal("FPS: 0.0", overlay.fpsText);
        var texts = overlay.gameObject.GetComponentsInChildren<Text>();
        Assert.Contains(texts, t => t.text == "FPS: 0.0");
        var button = Assert.Single(overlay.gameObject.GetComponentsInChildren<Button>());
        Assert.Equal("∨", button.gameObject.GetComponentInChildren<Text>()!.text);

        // The button sits 70 px below the top, 40 px in, 200 x 70: its middle is (140, 105) from the top-left.
        Tap(new Vector2(140f, 1334f - 105f));
        Seconds(0.1f);

        Assert.True(overlay.isOpen);
        Assert.Empty(overlay.gameObject.GetComponentsInChildren<Button>());
    }

    [Fact]
    public void The_debug_overlay_reads_the_sampled_rate_with_one_decimal()
    {
        // The value is discarded; the read makes sure the instance exists before the frames that
        // are to be sampled.
        _ = ResolutionManager.Instance;
        UI.Instance.ShowForm<UIFPS>();

        // Frames of 0.05 s: twenty a second.
        Seconds(1.2f);

        Assert.Equal("FPS: 20.0", UI.Instance.GetForm<UIFPS>(true)!.fpsText);
    }

    [Fact]
    public void The_debug_label_and_button_keep_their_pixel_size_in_a_larger_window()
    {
        // Twice 750 x 1334 in both directions, so a button that scaled with the window would span
        // 80 to 480 across instead of 40 to 240.
        Engine.Runtime.Screen.SetSize(1500, 2668);
        UI.Instance.ShowForm<UIFPS>();
        var overlay = UI.Instance.GetForm<UIFPS>(true)!;
        Seconds(0.1f);

        var button = overlay.gameObject.GetComponentInChildren<Button>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        Canvas.ForceUpdateCanvases();
        button.gameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);

        // Corner 0 is the bottom left and corner 2 the top right. World Y grows upwards, so an
        // edge 70 pixels below the top lies at 2668 - 70 = 2598.
        Assert.Equal(40f, corners[0].X, 0.5f);
        Assert.Equal(240f, corners[2].X, 0.5f);
        Assert.Equal(2668f - 70f, corners[2].Y, 0.5f);
    }

    [Fact]
    public void The_loading_window_covers_the_screen_on_the_top_layer_with_its_title()
    {
        var canvas = UI.Instance.ShowForm<UILoading>()!;

        Assert.Equal((int)UILayer.TOP, canvas.canvas!.sortingOrder);
        Assert.Contains(canvas.gameObject.GetComponentsInChildren<Text>(), t => t.text == "CANDY FACTORY");
        // A touch anywhere lands on the loading picture, not on what lies under it.
        Canvas.ForceUpdateCanvases();
        Assert.True(PointerRouter.Raycast(new Vector2(5f, 5f), out var hit));
        Assert.Same(canvas.canvas, hit.canvas);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Closing_the_unlock_window_asks_for_an_interstitial_unless_the_factory_is_too_young(bool canShow, int interstitials)
    {
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        // Replaces the game's own check, so the factory's real age plays no part.
        Connector.Instance.IsCanShowUnlockAd = () => canShow;
        var canvas = UI.Instance.ShowForm<UILock>()!;
        Seconds(0.3f);

        Tap(canvas.transform.Find("UILock/panel/fill/btnOK")!.gameObject.GetComponent<Button>()!);
        // Nothing is requested at the moment of the tap; the count is read again once the exit
        // effect has had time to end.
        Assert.Equal(0, Zorbin.AdManager.Instance.InterstitialsShown);
        Seconds(0.3f);

        Assert.False(canvas.isShow);
        Assert.Equal(interstitials, Zorbin.AdManager.Instance.InterstitialsShown);
    }

    [Fact]
    public void The_unlock_light_turns_a_full_circle_every_three_seconds()
    {
        var window = UI.Instance.CreateForm<UILock>()!.baseUI as UILock;
        var light = window!.imgLight!.transform;

        Seconds(0.75f);
        // A quarter of the three seconds should give 90 degrees; the further 2.25 s complete the
        // circle and bring the angle back to 0.
        var quarter = light.localEulerAngles.Z;
        Seconds(2.25f);

        Assert.Equal(0f, AngleBetween(quarter, 90f), 1f);
        Assert.Equal(0f, AngleBetween(light.localEulerAngles.Z, 0f), 1f);
    }

    /// <summary>
    /// Measures the shorter way round, so angles either side of zero count as close: 359.5 and 0
    /// differ by 359.5, and 360 - 359.5 gives 0.5.
    /// </summary>
    static float AngleBetween(float a, float b)
    {
        var d = MathF.Abs((a - b) % 360f);
        return MathF.Min(d, 360f - d);
    }
}
