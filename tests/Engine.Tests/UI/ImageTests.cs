/*
 * Checks what an image reports for drawing: its fill, native size, corner radius and final colour.
 * Tests set properties on an image from NewImage and read back the derived values, mostly without
 * running a frame. The draw colour combines the image's own colour with the opacity of the canvas
 * groups above it and the tint of a button on the same object. Only the group fade test has to
 * step the engine, because a tween moves with frames.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : UITest
{
    /// <summary>
    /// Values outside the range go to the nearer end, infinity included. NaN has no nearer end and
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_amount_is_kept_within_zero_and_one(float given, float kept)
    {
        var image = NewImage();
        image.fillAmount = given;
        Assert.Equal(kept, image.fillAmount);
    }

    /// <summary>
    /// The rectangle is x, y, width and height as fractions of the image, with y growing upwards. A
    /// quarter fill from the right starts at 1 - 0.25 = 0.75. A radial method has no strip, so it
    /// reports the whole rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0.75f, 1f, 0.25f)]
    // An origin that does not suit the method counts as the method's first.
    [InlineData(FillMethod.Horizontal, FillOrigin.Top, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0f, 0f, 1f, 1f)]
    public void A_linear_fill_shows_a_strip_from_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = NewImage();
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;

        Assert.Equal(new Rect(x, y, w, h), image.GetFillFraction());
    }

    [Fact]
    public void A_simple_image_shows_whole_and_a_filled_strip_maps_onto_its_rectangle()
    {
        var image = NewImage();
        image.fillAmount = 0.5f;
        // The type is still simple here, so the fill amount of 0.5 has no effect on the fraction.
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), image.GetFillFraction());

        image.type = ImageType.Filled;
        image.fillOrigin = FillOrigin.Right;
        // The image is 100 by 100 around its centre, so local x runs from -50 to 50. The right
        // half starts at -50 + 0.5 * 100 = 0 and is 50 wide.
        Assert.Equal(new Rect(0f, -50f, 50f, 100f), image.GetFilledLocalRect());
    }

    /// <summary>
    /// Angles are in degrees counted anticlockwise from the right, so top is 90 and bottom is 270.
    /// A quarter fill sweeps 360 * 0.25 = 90, negative when it runs clockwise.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, true, 270f, -90f)]
    [InlineData(FillOrigin.Top, false, 90f, 90f)]
    [InlineData(FillOrigin.Right, true, 0f, -90f)]
    public void A_radial_fill_gives_its_start_and_signed_sweep(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        var image = NewImage();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = 0.25f;

        Assert.True(image.isRadialFill);
        image.GetRadialFill(out var s, out var w);
        Assert.Equal((start, sweep), (s, w));
    }

    [Fact]
    public void Native_size_comes_from_the_registry_with_a_default_for_unknown_pictures()
    {
        var image = NewImage();
        // An odd size that no picture supplies, to show that SetNativeSize leaves the rectangle
        // alone while no sprite is set.
        image.rectTransform.sizeDelta = new Vector2(3f, 3f);
        image.SetNativeSize();
        Assert.Equal(new Vector2(3f, 3f), image.rectTransform.sizeDelta);

        image.sprite = new SpriteRef("Sprites/Coin");
        image.SetNativeSize();
        // This has to be checked before the registration below, which gives the same path a real
        // size.
        Assert.Equal(SpriteSizes.DefaultSize, image.rectTransform.sizeDelta);

        Assert.True(SpriteSizes.Register("Sprites/Coin", new Vector2(64f, 48f)));
        // A size with a zero side is refused, and Register reports that by returning false.
        Assert.False(SpriteSizes.Register("Sprites/Broken", new Vector2(0f, 10f)));
        image.SetNativeSize();
        Assert.Equal(new Vector2(64f, 48f), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        var image = NewImage();
        var parent = image.transform.parent!.gameObject;
        parent.AddComponent<CanvasGroup>().alpha = 0.5f;
        var own = image.gameObject.AddComponent<CanvasGroup>();
        own.alpha = 0.5f;
        image.color = new Color(1f, 1f, 1f, 0.8f);

        // The image's own alpha times both groups: 0.8 * 0.5 * 0.5 = 0.2. Once the inner group
        // ignores its parents, the outer factor drops out and 0.8 * 0.5 = 0.4 remains.
        Assert.Equal(0.2f, image.GetDrawColor().a, 5);

        own.ignoreParentGroups = true;
        Assert.Equal(0.4f, image.GetDrawColor().a, 5);

        own.enabled = false;
        Assert.Equal(0.4f, image.GetDrawColor().a, 5);
    }

    [Fact]
    public void A_fade_tween_drives_the_group_opacity_of_a_window()
    {
        var image = NewImage();
        var group = image.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;

        group.DOFade(1f, 0.2f).SetEase(Ease.Linear);
        // Six frames are 0.1 s, half of the fade. The pointer is kept at a point outside the
        // screen so that it touches no widget.
        for (var i = 0; i < 6; i++)
            MouseFrame(new Vector2(-10f, -10f), false);
        Assert.Equal(0.5f, image.GetDrawColor().a, 3);

        for (var i = 0; i < 6; i++)
            MouseFrame(new Vector2(-10f, -10f), false);
        Assert.Equal(1f, image.GetDrawColor().a, 3);
    }

    [Fact]
    public void Corner_radius_and_button_tint_without_a_transition()
    {
        var image = NewImage();
        image.cornerRadius = -4f;
        Assert.Equal(0f, image.cornerRadius);

        var button = image.gameObject.AddComponent<Button>();
        button.interactable = false;
        // The button tints the image on its own object without being given a target. The image is
        // white, so the product is the disabled colour itself; with no transition the white shows
        // unchanged.
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, image.GetDrawColor());
        button.transition = Transition.None;
        Assert.Equal(Color.white, image.GetDrawColor());
    }

    /// <summary>
    /// The holder between canvas and image gives the image a parent of its own, to which a test can
    /// add a second canvas group.
    /// </summary>
    static Image NewImage()
    {
        var canvas = ScreenCanvas();
        var holder = Box(canvas, "Holder", new Vector2(100f, 100f));
        return Panel(holder, "Image", new Vector2(100f, 100f));
    }
}
