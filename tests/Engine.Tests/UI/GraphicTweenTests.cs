/*
 * Checks tweens that drive the colour or opacity of image and text widgets. A test builds a widget
 * with Make, starts a tween on it, lets IdleFrames advance the engine and compares the colour
 * reached. The expected numbers rest on frames of a sixtieth of a second, so 30 frames are half of
 * a one second tween. Linear easing is set wherever a midpoint is compared, because there elapsed
 * time and blend are the same fraction.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GraphicTweenTests : UITest
{
    public enum Kind
    {
        Image,
        Text,
    }

    static readonly Color Teal = new(0.2f, 0.4f, 0.6f, 1f);

    static Graphic Make(Kind kind, Color color)
    {
        var canvas = ScreenCanvas();
        Graphic g = kind == Kind.Image ? Panel(canvas, "Panel", new Vector2(100f, 100f)) : Label(canvas);
        g.color = color;
        return g;
    }

    static Text Label(Component parent)
    {
        var go = new GameObject("Label", typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        var text = go.AddComponent<Text>();
        text.text = "Hello";
        return text;
    }

    /// <summary>
    /// Allows 1e-4 per channel, since a blend summed over many float time steps need not land
    /// exactly on the decimal written in a test.
    /// </summary>
    static void AssertColor(Color expected, Color actual) =>
        Assert.True(
            MathF.Abs(expected.r - actual.r) < 1e-4f && MathF.Abs(expected.g - actual.g) < 1e-4f
            && MathF.Abs(expected.b - actual.b) < 1e-4f && MathF.Abs(expected.a - actual.a) < 1e-4f,
            $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(Kind.Image)]
    [InlineData(Kind.Text)]
    public void A_colour_tween_blends_every_channel_from_the_colour_on_its_first_frame(Kind kind)
    {
        var g = Make(kind, Color.white);
        g.DOColor(new Color(1f, 0f, 0f, 0.5f), 1f).SetEase(Ease.Linear);
        g.color = Teal; // changed before the tween's first frame: the tween starts from here

        // Halfway from Teal: red (0.2 + 1) / 2 = 0.6, green 0.4 / 2 = 0.2, blue 0.6 / 2 = 0.3,
        // alpha (1 + 0.5) / 2 = 0.75. Starting from white would give red 1 instead.
        IdleFrames(30);
        AssertColor(new Color(0.6f, 0.2f, 0.3f, 0.75f), g.color);

        IdleFrames(31);
        AssertColor(new Color(1f, 0f, 0f, 0.5f), g.color);
        Assert.False(Tweens.IsTweening(g));
    }

    [Theory]
    [InlineData(Kind.Image)]
    [InlineData(Kind.Text)]
    public void A_fade_changes_only_the_opacity_and_lets_a_colour_set_meanwhile_show(Kind kind)
    {
        var g = Make(kind, Teal);
        g.DOFade(0f, 1f).SetEase(Ease.Linear);

        IdleFrames(30);
        AssertColor(Teal.WithAlpha(0.5f), g.color);

        // The new colour keeps the alpha the fade has reached. After 45 of 60 frames the alpha is
        // 0.25 while red, green and blue stay as set here, so the fade must write alpha alone.
        g.color = new Color(1f, 1f, 0f, 0.5f);
        IdleFrames(15);
        AssertColor(new Color(1f, 1f, 0f, 0.25f), g.color);
        Assert.Equal(0.25f, g.GetDrawColor().a, 4);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InOutBack)]
    public void Overshooting_eases_keep_every_channel_between_0_and_1(Ease ease)
    {
        // The channels start close to their limits so that a small overshoot would leave the
        // range: an eased value of 1.1 would take red to 0.9 + 0.1 * 1.1 = 1.01.
        var g = Make(Kind.Image, new Color(0.9f, 0.1f, 0.9f, 0.9f));
        g.DOColor(new Color(1f, 0f, 1f, 1f), 0.5f).SetEase(ease);
        var label = Make(Kind.Text, Color.white.WithAlpha(0.1f));
        label.DOFade(0f, 0.5f).SetEase(ease);

        for (var i = 0; i < 40; i++)
        {
            IdleFrames(1);
            foreach (var c in new[] { g.color, label.color })
            {
                Assert.InRange(c.r, 0f, 1f);
                Assert.InRange(c.g, 0f, 1f);
                Assert.InRange(c.b, 0f, 1f);
                Assert.InRange(c.a, 0f, 1f);
            }
        }
    }

    [Fact]
    public void Fades_chained_in_a_sequence_each_start_where_the_last_ended()
    {
        var g = Make(Kind.Image, Color.white);
        Tweens.Sequence()
            .Append(g.DOFade(0.2f, 0.5f).SetEase(Ease.Linear))
            .Append(g.DOFade(1f, 0.5f).SetEase(Ease.Linear));

        // 45 frames are 0.75 s, halfway through the second fade: 0.2 + 0.8 / 2 = 0.6. Had that
        // fade taken its start when it was created, at alpha 1, the result would be 1.
        IdleFrames(45);

        Assert.Equal(0.6f, g.color.a, 3);
    }

    [Fact]
    public void A_destroyed_or_killed_widget_tween_stops_without_a_word()
    {
        var destroyed = Make(Kind.Image, Color.white);
        var killed = Make(Kind.Text, Color.white);
        destroyed.DOFade(0f, 1f);
        killed.DOColor(Color.black, 1f);
        IdleFrames(10);

        GameObject.Destroy(destroyed.gameObject);
        Assert.Equal(1, killed.DOKill());
        var stoppedAt = killed.color;
        // With the 10 frames before, this runs past the full second, so a tween still alive would
        // have moved the colour or shown up in ActiveCount.
        IdleFrames(70);

        Assert.Equal(stoppedAt, killed.color);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Unscaled_fades_run_while_the_game_is_paused()
    {
        var g = Make(Kind.Image, Color.white);
        g.DOFade(0f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        // Scaled time now stands still, so only the unscaled clock chosen by SetUpdate(true) can
        // finish the fade.
        Engine.Time.GameTime.TimeScale = 0f;

        IdleFrames(31);

        Assert.Equal(0f, g.color.a);
        Assert.Equal(0f, (float)Engine.Time.GameTime.Time);
    }
}
