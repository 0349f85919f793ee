/*
 * Checks how a renderer's own tint combines with a shared material. Each test builds a renderer
 * through MakeRenderer, sets its color or alpha, then reads back the stored tint or asks DrawColor
 * and DrawsSeeThrough what would be drawn. The material is passed to those two calls, so the
 * result depends on both sides while neither is changed. The base class resets the engine around
 * each test, so objects made here do not reach the next one.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

/// <summary>A renderer's own tint and fade, which leave the shared material (and the batch it draws in) alone.</summary>
public sealed class MeshRendererColorTests : RenderingTest
{
    /// <summary>
    /// Leaves the tint unset, so a renderer from here draws with the default tint until a test
    /// assigns one. The material is assigned as shared, which lets two renderers hold the same
    /// instance.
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
    public void Tinting_one_renderer_leaves_the_shared_material_and_the_other_renderer_as_they_were()
    {
        var shared = new Material("Candy", new Color(0.8f, 0.6f, 0.4f));
        var faded = MakeRenderer(shared);
        var other = MakeRenderer(shared);

        faded.color = new Color(0.5f, 1f, 1f, 0.25f);

        Assert.Same(faded.sharedMaterial, other.sharedMaterial);
        Assert.Equal(new Color(0.8f, 0.6f, 0.4f), shared.color);
        // Each colour channel is a product: 0.8 x 0.5 = 0.4, while 0.6 and 0.4 are multiplied by
        // 1. The alpha of 0.25 comes from the tint, and being below 1 it makes this renderer alone
        // see-through.
        Assert.Equal(new Color(0.4f, 0.6f, 0.4f, 0.25f), faded.DrawColor(shared));
        Assert.Equal(shared.color, other.DrawColor(shared));
        Assert.True(faded.DrawsSeeThrough(shared));
        Assert.False(other.DrawsSeeThrough(shared));
    }

    /// <summary>
    /// An opaque material's alpha counts as 1: 0.3 with a white tint draws at 1, and with a tint
    /// alpha of 0.5 draws at 0.5 and turns see-through. A see-through material's alpha is
    /// multiplied in, so 0.5 x 0.5 gives 0.25.
    /// </summary>
    public static TheoryData<Color, bool, Color, Color, bool> DrawColours => new()
    {
        // material colour, material see-through, renderer tint, drawn colour, drawn see-through
        { new Color(1f, 0.5f, 0.2f), false, Color.white, new Color(1f, 0.5f, 0.2f), false },
        { new Color(1f, 0.5f, 0.2f, 0.3f), false, Color.white, new Color(1f, 0.5f, 0.2f, 1f), false },
        { new Color(1f, 0.5f, 0.2f, 0.3f), false, new Color(1f, 1f, 1f, 0.5f), new Color(1f, 0.5f, 0.2f, 0.5f), true },
        { new Color(1f, 0.5f, 0.2f, 0.5f), true, Color.white, new Color(1f, 0.5f, 0.2f, 0.5f), true },
        { new Color(1f, 0.5f, 0.2f, 0.5f), true, new Color(0.5f, 0.5f, 0.5f, 0.5f), new Color(0.5f, 0.25f, 0.1f, 0.25f), true },
    };

    [Theory]
    [MemberData(nameof(DrawColours))]
    public void The_drawn_colour_is_the_material_times_the_tint_and_only_a_see_through_material_keeps_its_own_alpha(
        Color materialColor, bool transparent, Color tint, Color expected, bool seeThrough)
    {
        var material = new Material("Candy", materialColor) { transparent = transparent };
        var renderer = MakeRenderer(material);
        renderer.color = tint;

        AssertClose(expected, renderer.DrawColor(material));
        Assert.Equal(seeThrough, renderer.DrawsSeeThrough(material));
    }

    /// <summary>
    /// Finite channels are clamped one by one to 0..1. A single NaN or infinite channel rejects the
    /// whole colour, so infinity is not clamped to 1 and the valid channels beside it are not
    /// stored either.
    /// </summary>
    public static TheoryData<Color, Color> StoredTints => new()
    {
        // set, kept
        { new Color(2f, -1f, 0.5f, 1.5f), new Color(1f, 0f, 0.5f, 1f) },
        { new Color(float.NaN, 0f, 0f), new Color(0.2f, 0.4f, 0.6f, 0.8f) },
        { new Color(0f, float.PositiveInfinity, 0f), new Color(0.2f, 0.4f, 0.6f, 0.8f) },
        { new Color(0f, 0f, 0f, float.NaN), new Color(0.2f, 0.4f, 0.6f, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(StoredTints))]
    public void A_tint_out_of_range_is_clamped_and_one_that_is_not_a_number_is_ignored(Color set, Color kept)
    {
        var renderer = MakeRenderer(new Material("Candy"));
        // A distinct valid tint goes in first, so an ignored assignment can be told from one that
        // falls back to the default.
        renderer.color = new Color(0.2f, 0.4f, 0.6f, 0.8f);

        renderer.color = set;

        Assert.Equal(kept, renderer.color);
    }

    /// <summary>
    /// Alpha follows the same rule as the whole tint: -1 becomes 0, 3 becomes 1, and NaN leaves the
    /// earlier 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0.7f)]
    public void Alpha_is_the_tints_alpha_and_keeps_its_colour(float set, float kept)
    {
        var renderer = MakeRenderer(new Material("Candy"));
        renderer.color = new Color(0.1f, 0.2f, 0.3f, 0.7f);

        renderer.alpha = set;

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, kept), renderer.color);
        Assert.Equal(kept, renderer.alpha);
    }

    /// <summary>
    /// The drawn colour is a float product that may miss the expected literal by a rounding error,
    /// so each channel gets a small margin. A NaN channel fails, because comparisons with NaN are
    /// false.
    /// </summary>
    static void AssertClose(Color expected, Color actual)
    {
        const float Tolerance = 1e-5f;
        Assert.True(
            MathF.Abs(expected.r - actual.r) < Tolerance && MathF.Abs(expected.g - actual.g) < Tolerance
            && MathF.Abs(expected.b - actual.b) < Tolerance && MathF.Abs(expected.a - actual.a) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
