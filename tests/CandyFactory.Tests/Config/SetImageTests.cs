/*
 * Checks SetImage from a sprite key to the picture and size on a real Image, with the fixture
 * tables loaded. The constructor runs after that of ConfigState and needs its captured log;
 * Dispose undoes the scene and the sizes first and leaves the rest to the base.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Config;

public sealed class SetImageTests : ConfigState
{
    readonly Image image;

    public SetImageTests()
    {
        GameLoop.Reset();
        SpriteSizes.Clear();
        LoadTables(FixtureRoot);
        // Drops the lines written by the load, so the tests see only what SetImage logs.
        log.Clear();
        image = new GameObject("Icon", typeof(RectTransform)).AddComponent<Image>();
        // Differs from the 64 by 48 registered below, so a resize and its absence can be told
        // apart.
        image.rectTransform.sizeDelta = new Vector2(10f, 10f);
    }

    public override void Dispose()
    {
        SpriteSizes.Clear();
        GameLoop.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, 10f, 10f)]
    [InlineData(true, 64f, 48f)]
    public void A_sprite_key_shows_its_tables_picture_sized_to_it_when_asked(bool isNativeSize, float width, float height)
    {
        SpriteSizes.Register("Sprites/Gold", new Vector2(64f, 48f));

        image.SetImage("Gold", isNativeSize);

        Assert.Equal("Sprites/Gold", image.sprite.Path);
        Assert.Equal(new Vector2(width, height), image.rectTransform.sizeDelta);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_key_the_table_lacks_leaves_the_image_as_it_was_after_the_tables_error()
    {
        image.SetImage("Gold", false);

        // Asks for the native size on purpose: a failed lookup must leave both the earlier picture
        // and the 10 by 10 size alone.
        image.SetImage("Nope", true);

        Assert.Equal("Sprites/Gold", image.sprite.Path);
        Assert.Equal(new Vector2(10f, 10f), image.rectTransform.sizeDelta);
        Assert.Equal([(LogLevel.Error, "SpriteConfig:没有找到此值:Nope")], log.Problems);
    }

    [Fact]
    public void No_image_is_an_error_line_not_a_crash()
    {
        Image? missing = null;

        // A call on null can only reach SetImage if it is an extension method; an instance method
        // would throw at the call itself.
        missing!.SetImage("Gold", true);

        Assert.Single(log.Problems, l => l.Level == LogLevel.Error && l.Message.Contains("SetImage", StringComparison.Ordinal));
    }
}
