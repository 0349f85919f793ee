/*
 * Checks the rules a material keeps by itself: the draw queue it derives, the independence of its
 * clones and the limits on smoothness.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Render_queue_follows_the_blend_mode_until_set()
    {
        var material = new Material("candy");
        Assert.Equal(Material.GeometryQueue, material.renderQueue);

        material.transparent = true;
        Assert.Equal(Material.TransparentQueue, material.renderQueue);

        // An explicit queue wins from here on, so switching the blend mode afterwards no longer
        // moves the material.
        material.renderQueue = 2450;
        material.transparent = false;
        Assert.Equal(2450, material.renderQueue);
    }

    [Fact]
    public void A_clone_is_changed_without_touching_the_original()
    {
        var original = new Material("lid", Color.FromHex("#B87E48")) { texturePath = "Box/Lid", lit = false, smoothness = 0.8f, renderQueue = 2100 };

        var copy = original.Clone();
        copy.color = Color.white;
        copy.texturePath = null;

        // The copy's colour and texture were changed above; if the two shared state, the original
        // would show it here.
        Assert.Equal(Color.FromHex("#B87E48"), original.color);
        Assert.Equal("Box/Lid", original.texturePath);
        Assert.False(copy.lit);
        Assert.Equal(0.8f, copy.smoothness);
        Assert.Equal(2100, copy.renderQueue);
    }

    /// <summary>
    /// NaN passes through an ordinary clamp, so it needs its own answer, 0.3 instead of either
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0.3f)]
    public void Smoothness_stays_between_zero_and_one(float value, float expected)
    {
        var material = new Material { smoothness = value };

        Assert.Equal(expected, material.smoothness);
    }
}
