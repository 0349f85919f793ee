/*
 * Checks that DOFade and DOColor change a single renderer and leave its shared material alone, and
 * that they stop when killed or when the renderer is destroyed. MakeRenderer builds the object
 * under test, and Frames advances the tweens before the colours are compared.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Fades and colour blends of one mesh renderer, whose material other renderers share.</summary>
public sealed class RendererTweenTests : TweenTestBase
{
    /// <summary>
    /// The material is assigned as shared, so two renderers made with the same one really do hold
    /// the same instance.
    /// </summary>
    static MeshRenderer MakeRenderer(Material material)
    {
        var obj = new GameObject("Pack");
        obj.AddComponent<MeshFilter>().mesh = MeshFactory.Cube();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void Fading_one_renderer_leaves_its_neighbours_and_their_shared_material_opaque()
    {
        var shared = new Material("Candy", new Color(1f, 0.4f, 0.4f));
        var leaving = MakeRenderer(shared);
        var staying = MakeRenderer(shared);

        leaving.DOFade(0f, 1f).SetEase(Ease.Linear);
        Frames(2, 0.25f);

        Assert.Equal(0.5f, leaving.alpha, 4);
        Assert.Equal(1f, staying.alpha);
        // The fade has to be kept on the renderer: written to the material, it would make the
        // neighbour transparent too.
        Assert.Equal(1f, shared.color.a);
        Frames(2, 0.25f);
        Assert.Equal(0f, leaving.alpha, 4);
    }

    [Fact]
    public void A_colour_blend_moves_every_channel_and_stays_in_range_when_the_ease_overshoots()
    {
        var renderer = MakeRenderer(new Material("Candy"));
        renderer.color = new Color(0f, 1f, 0.5f, 1f);

        renderer.DOColor(new Color(1f, 0f, 0.5f, 0.5f), 1f).SetEase(Ease.Linear);
        Frames(2, 0.25f);
        // Halfway, red has risen from 0 to 0.5, green has fallen from 1 to 0.5, blue had nowhere
        // to go, and alpha is midway between 1 and 0.5.
        AssertChannels(new Color(0.5f, 0.5f, 0.5f, 0.75f), renderer.color);

        // The first blend is only half done and would go on writing the colour during the second
        // check.
        Tweens.Kill(renderer);
        renderer.color = Color.white;
        // InBack first moves backwards by up to about 10%. From white towards black that would
        // give channels near 1.1 unless they are clamped.
        renderer.DOColor(Color.black, 1f).SetEase(Ease.InBack);
        for (var i = 0; i < 8; i++)
        {
            Frames(1, 0.125f);
            var c = renderer.color;
            Assert.InRange(c.r, 0f, 1f);
            Assert.InRange(c.g, 0f, 1f);
            Assert.InRange(c.b, 0f, 1f);
        }
        AssertChannels(Color.black, renderer.color);
    }

    [Fact]
    public void Killing_a_renderers_tweens_stops_its_fade_and_its_colour_blend_together()
    {
        var renderer = MakeRenderer(new Material("Candy"));
        renderer.DOFade(0f, 1f).SetEase(Ease.Linear);
        renderer.DOColor(new Color(0f, 0f, 1f), 1f).SetEase(Ease.Linear);
        Frames(1, 0.25f);

        // DOKill returns how many tweens it stopped: the fade and the blend.
        Assert.Equal(2, renderer.DOKill());
        var held = renderer.color;
        // One more second is longer than the 0.75 s either tween had left, so a survivor would
        // have changed the colour.
        Frames(4, 0.25f);

        Assert.Equal(held, renderer.color);
    }

    [Fact]
    public void A_fade_on_a_destroyed_renderer_stops_quietly()
    {
        var renderer = MakeRenderer(new Material("Candy"));
        var fade = renderer.DOFade(0f, 1f);
        Frames(1, 0.25f);

        GameObject.Destroy(renderer.gameObject);
        // Only 0.75 s of the 1 s fade have passed by now, so it can't be inactive because it
        // finished.
        Frames(2, 0.25f);

        Assert.False(fade.IsActive());
    }

    /// <summary>
    /// Each channel has its own tolerance, since blended floats are rarely exactly equal.
    /// </summary>
    static void AssertChannels(Color expected, Color actual)
    {
        const float Tolerance = 1e-4f;
        Assert.True(
            MathF.Abs(expected.r - actual.r) < Tolerance && MathF.Abs(expected.g - actual.g) < Tolerance
            && MathF.Abs(expected.b - actual.b) < Tolerance && MathF.Abs(expected.a - actual.a) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
