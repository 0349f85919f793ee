/*
 * Checks the entry and exit effects of windows by comparing position, scale and alpha at chosen
 * moments. Window creates a hidden PlainWindow with the two effects set; a test may change the
 * durations, then shows or closes the form and steps game time. AssertState compares the result
 * with offsets derived from H and W. RecordingWindow.Journal tells when a close has really
 * finished, so it is cleared before each test. Effects and durations have to be set before the
 * call that starts them.
 */
using System.Numerics;

namespace CandyFactory.Tests.Windows;

public sealed class WindowEffectTests : WindowTest
{
    // The test window is 300 x 200 on the 750 x 1334 canvas: H = 667 + 100, W = 375 + 150.
    const float H = 767f;
    const float W = 525f;

    public WindowEffectTests() => RecordingWindow.Journal.Clear();

    /// <summary>
    /// CreateForm builds the form without showing it, which leaves room to set the effects before
    /// ShowForm reads them. A form of another type would make the cast null and fail on the next
    /// line.
    /// </summary>
    static PlainWindow Window(ShowEffectEnum show, CloseEffectEnum close)
    {
        var window = UI.Instance.CreateForm<PlainWindow>()!.baseUI as PlainWindow;
        window!.ShowEffectType = show;
        window.CloseEffectType = close;
        return window;
    }

    [Theory]
    [InlineData(ShowEffectEnum.None, 0f, 0f, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromTop, 0f, H, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromBottom, 0f, -H, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromLeft, -W, 0f, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromRight, W, 0f, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromCenter, 0f, 0f, 0.4f, 1f)]
    [InlineData(ShowEffectEnum.FormCenterAndFadeIn, 0f, 0f, 0.4f, 0f)]
    [InlineData(ShowEffectEnum.FadeIn, 0f, 0f, 1f, 0f)]
    public void An_entry_effect_starts_from_its_offset_and_rests_in_place(ShowEffectEnum effect, float x, float y, float scale, float alpha)
    {
        var window = Window(effect, CloseEffectEnum.None);

        UI.Instance.ShowForm<PlainWindow>();

        // No time has passed since ShowForm, so this is the effect's starting state: a slide
        // stands fully outside the canvas, and the centre effects stand at scale 0.4.
        AssertState(window, x, y, scale, alpha);
        // No duration is set here, so the default entry has to finish within 0.25 s.
        Seconds(0.25f);
        AssertState(window, 0f, 0f, 1f, 1f);
    }

    // Halfway through a 1 s effect: the default ease (out-quad) has gone 3/4 of the way, Penner's
    // back-out is at 1.0877 of it and back-in at -0.0877, so both centre effects stand at scale 1.0526.
    const float HalfBack = 1.0526f;

    /// <summary>
    /// Out-quad at half time is 1 - 0.5 * 0.5 = 0.75, so a quarter of the slide remains (767 / 4 =
    /// 191.75) and alpha is 0.75. For the centre effects 0.4 + 0.6 * 1.0877 = 1.0526.
    /// </summary>
    [Theory]
    [InlineData(ShowEffectEnum.FromTop, 0f, H / 4f, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromBottom, 0f, -H / 4f, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromLeft, -W / 4f, 0f, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromRight, W / 4f, 0f, 1f, 1f)]
    [InlineData(ShowEffectEnum.FromCenter, 0f, 0f, HalfBack, 1f)]
    [InlineData(ShowEffectEnum.FormCenterAndFadeIn, 0f, 0f, HalfBack, 0.75f)]
    [InlineData(ShowEffectEnum.FadeIn, 0f, 0f, 1f, 0.75f)]
    public void An_entry_effect_halfway_through_follows_its_ease(ShowEffectEnum effect, float x, float y, float scale, float alpha)
    {
        var window = Window(effect, CloseEffectEnum.None);
        window.ShowEffectTime = 1f;
        UI.Instance.ShowForm<PlainWindow>();

        Seconds(0.5f);

        // Time advances in frames and may not land exactly on the half second, hence the wider
        // tolerances.
        AssertState(window, x, y, scale, alpha, positionTolerance: 1f, scaleTolerance: 0.002f);
    }

    /// <summary>
    /// Exits run the other way: at half time the slide has covered 0.75 of its distance (767 * 0.75
    /// = 575.25) and alpha has dropped to 0.25. Back-in first moves backwards, so the scale is 1 +
    /// 0.6 * 0.0877 = 1.0526 before it shrinks.
    /// </summary>
    [Theory]
    [InlineData(CloseEffectEnum.ToTop, 0f, H * 0.75f, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToBottom, 0f, -H * 0.75f, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToLeft, -W * 0.75f, 0f, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToRight, W * 0.75f, 0f, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToCenter, 0f, 0f, HalfBack, 1f)]
    [InlineData(CloseEffectEnum.ToCenterAndFadeOut, 0f, 0f, HalfBack, 0.25f)]
    [InlineData(CloseEffectEnum.FadeOut, 0f, 0f, 1f, 0.25f)]
    public void An_exit_effect_halfway_through_follows_its_ease(CloseEffectEnum effect, float x, float y, float scale, float alpha)
    {
        var window = Window(ShowEffectEnum.None, effect);
        window.CloseEffectTime = 1f;
        UI.Instance.ShowForm<PlainWindow>();

        window.CloseForm();
        Seconds(0.5f);

        AssertState(window, x, y, scale, alpha, positionTolerance: 1f, scaleTolerance: 0.002f);
    }

    [Fact]
    public void The_centre_entry_overshoots_on_its_way_to_full_size()
    {
        var window = Window(ShowEffectEnum.FromCenter, CloseEffectEnum.None);
        window.ShowEffectTime = 1f;
        UI.Instance.ShowForm<PlainWindow>();

        var largest = 0f;
        // Samples the scale after each frame and keeps the largest. The threshold of 1.02 lies
        // well under the 1.0526 reached halfway, so a peak falling between two frames does not
        // matter.
        for (var i = 0; i < 20; i++)
        {
            Seconds(Frame);
            largest = MathF.Max(largest, window.transform.localScale.X);
        }

        Assert.True(largest > 1.02f, "a back-out ease passes beyond 1, the largest scale was " + largest);
    }

    [Theory]
    [InlineData(CloseEffectEnum.ToTop, 0f, H, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToBottom, 0f, -H, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToLeft, -W, 0f, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToRight, W, 0f, 1f, 1f)]
    [InlineData(CloseEffectEnum.ToCenter, 0f, 0f, 0.4f, 1f)]
    [InlineData(CloseEffectEnum.ToCenterAndFadeOut, 0f, 0f, 0.4f, 0f)]
    [InlineData(CloseEffectEnum.FadeOut, 0f, 0f, 1f, 0f)]
    public void An_exit_effect_keeps_the_canvas_shown_until_it_ends_then_rests_hidden_and_neutral(CloseEffectEnum effect, float x, float y, float scale, float alpha)
    {
        var window = Window(ShowEffectEnum.None, effect);
        window.CloseEffectTime = 1f;
        var canvas = UI.Instance.ShowForm<PlainWindow>()!;

        window.CloseForm();
        Seconds(0.95f);
        // A single step of 0.04 s brings the time to 0.99 s without passing the end, which further
        // frames might do.
        Engine.Runtime.GameLoop.Step(0.04f);

        // 0.99 s into the 1 s exit: at its end state, still shown.
        Assert.True(canvas.isShow);
        Assert.Empty(RecordingWindow.Journal);
        // Back-in is still moving fast here: at 0.99 s it has gone about 0.954 of the way, a scale
        // near 0.428. Over three axes that is a distance of about 0.048 from 0.4, hence the
        // tolerance of 0.06.
        AssertState(window, x, y, scale, alpha, positionTolerance: 1f, scaleTolerance: 0.06f);
        // Passes the 1 s mark. Only then is the close recorded and the canvas hidden, and the
        // window is put back to neutral so that the next show does not start from the exit's end
        // state.
        Seconds(0.05f);
        Assert.False(canvas.isShow);
        Assert.False(canvas.gameObject.activeSelf);
        Assert.Equal(["close PlainWindow"], RecordingWindow.Journal);
        AssertState(window, 0f, 0f, 1f, 1f);
    }

    [Fact]
    public void Closing_during_the_entry_stops_it_where_it_stands_and_hides_at_once_without_an_exit_effect()
    {
        var window = Window(ShowEffectEnum.FromLeft, CloseEffectEnum.None);
        window.ShowEffectTime = 1f;
        var canvas = UI.Instance.ShowForm<PlainWindow>()!;
        // At 0.3 s the slide has gone 1 - 0.7 * 0.7 = 0.51 of its way, so the window is still
        // about 257 units to the left when it is closed.
        Seconds(0.3f);

        window.CloseForm();
        // Runs past the time at which the entry would have ended, so an effect that was still
        // alive would have had time to act on the hidden window.
        Seconds(1f);

        Assert.False(canvas.isShow);
        AssertState(window, 0f, 0f, 1f, 1f);
    }

    [Fact]
    public void Showing_again_during_the_exit_cancels_it_so_the_window_stays_shown()
    {
        var window = Window(ShowEffectEnum.None, CloseEffectEnum.ToBottom);
        var canvas = UI.Instance.ShowForm<PlainWindow>()!;
        window.CloseForm();
        Seconds(0.1f);

        UI.Instance.ShowForm<PlainWindow>();
        // Long enough for the interrupted exit to have ended. The empty journal shows that its
        // completion did not run either.
        Seconds(0.5f);

        Assert.True(canvas.isShow);
        Assert.Equal(1, UI.Instance.GetShowFormCount());
        Assert.Empty(RecordingWindow.Journal);
        AssertState(window, 0f, 0f, 1f, 1f);
    }

    /// <summary>
    /// Position is compared per axis and alpha within 0.01. Scale goes through ScaleComparer, since
    /// a uniform vector is expected.
    /// </summary>
    static void AssertState(BaseUI window, float x, float y, float scale, float alpha, float positionTolerance = 0.01f, float scaleTolerance = 0.001f)
    {
        var p = window.transform.localPosition;
        Assert.Equal(x, p.X, positionTolerance);
        Assert.Equal(y, p.Y, positionTolerance);
        Assert.Equal(new Vector3(scale), window.transform.localScale, new ScaleComparer(scaleTolerance));
        Assert.Equal(alpha, window.canvasGroup!.alpha, 0.01f);
    }

    /// <summary>
    /// Treats two scales as equal when their distance is within the tolerance. The distance covers
    /// three axes, so a uniform error e counts as about 1.73 * e.
    /// </summary>
    sealed class ScaleComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors equal within a tolerance must share a hash code, and a constant is the simple
        /// way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
