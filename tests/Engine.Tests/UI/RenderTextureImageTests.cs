/*
 * Checks the registry that lets an image show a render texture through a sprite path. Show files a
 * texture under a name and returns a sprite, ShowOn assigns that sprite to an image, and TryGet
 * leads from the path back to the texture. An entry lasts until it is replaced, forgotten, its
 * texture is released or the engine is reset.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RenderTextureImageTests : UITest
{
    [Fact]
    public void An_image_shown_a_render_texture_refers_to_it_by_sprite_path_at_its_pixel_size()
    {
        var canvas = ScreenCanvas();
        var image = Panel(canvas, "Pack", new Vector2(10f, 10f));
        var texture = new RenderTexture(256, 128);

        RenderTextureImages.ShowOn(image, "UnlockPack", texture);
        // The native size can only come from the sprite assigned just before, so the 10 x 10 panel
        // grows to the texture's 256 x 128.
        image.SetNativeSize();

        Assert.Equal("RenderTexture/UnlockPack", image.sprite.Path);
        Assert.True(RenderTextureImages.TryGet(image.sprite.Path, out var found));
        Assert.Same(texture, found);
        Assert.Equal(new Vector2(256f, 128f), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void Showing_a_name_again_replaces_its_texture()
    {
        var first = new RenderTexture(64, 64);
        var second = new RenderTexture(32, 32);
        var sprite = RenderTextureImages.Show("Reward", first);

        // The sprite depends on the name and not on the texture, so images already showing it pick
        // up the replacement without being assigned again.
        Assert.Equal(sprite, RenderTextureImages.Show("Reward", second));
        Assert.True(RenderTextureImages.TryGet(sprite.Path, out var found));
        Assert.Same(second, found);
        // One entry in total also requires that no other test has left a texture registered.
        Assert.Equal(1, RenderTextureImages.Count);
    }

    public enum Gone
    {
        Released,
        Forgotten,
        EngineReset,
    }

    [Theory]
    [InlineData(Gone.Released)]
    [InlineData(Gone.Forgotten)]
    [InlineData(Gone.EngineReset)]
    public void A_released_forgotten_or_reset_texture_is_shown_no_more(Gone how)
    {
        var texture = new RenderTexture(64, 64);
        var sprite = RenderTextureImages.Show("Reward", texture);

        switch (how)
        {
            case Gone.Released:
                texture.Release();
                break;
            case Gone.Forgotten:
                RenderTextureImages.Forget("Reward");
                break;
            case Gone.EngineReset:
                GameLoop.Reset();
                break;
        }

        Assert.False(RenderTextureImages.TryGet(sprite.Path, out _));
    }

    [Theory]
    [InlineData("Reward")]
    [InlineData("Sprites/Coin")]
    [InlineData("")]
    [InlineData(null)]
    public void Paths_that_are_not_a_shown_texture_find_nothing(string? path)
    {
        // Another texture is registered first, so a miss comes from the path itself and not from
        // an empty registry.
        RenderTextureImages.Show("Other", new RenderTexture(8, 8));

        Assert.False(RenderTextureImages.TryGet(path, out var found));
        Assert.Null(found);
    }
}
