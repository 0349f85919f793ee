/*
 * Checks that a render texture's version changes exactly when its size really changes or it is
 * released, and that sizes are clamped.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderTextureTests
{
    [Fact]
    public void Size_changes_and_release_bump_the_version_so_the_backend_rebuilds()
    {
        var texture = new RenderTexture(2048, 2048, 0, RenderTextureFormat.R8) { name = "ShadowRT" };
        var version = texture.Version;

        texture.width = 2048;
        Assert.Equal(version, texture.Version);
        texture.width = 1024;
        Assert.NotEqual(version, texture.Version);

        // Taken again after the resize, so the last check sees the change made by Release alone.
        version = texture.Version;
        texture.Release();
        Assert.True(texture.IsReleased);
        Assert.NotEqual(version, texture.Version);
    }

    /// <summary>
    /// The constructor and the setter must clamp alike: zero and negative sizes become 1, and large
    /// ones become MaxSize.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(100000, RenderTexture.MaxSize)]
    public void Sizes_are_kept_within_what_a_texture_can_hold(int asked, int expected)
    {
        var texture = new RenderTexture(asked, 16);
        Assert.Equal(expected, texture.width);
        texture.height = asked;
        Assert.Equal(expected, texture.height);
    }
}
