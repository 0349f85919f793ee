/*
 * Holds the asset references to behaving as plain path values: a missing path reads as an empty
 * string, equality goes by path, and JSON carries only the path.
 */
using System.Text.Json;
using Engine.Assets;

namespace Engine.Tests.Assets;

public class AssetRefTests
{
    [Fact]
    public void A_default_or_null_path_reference_is_empty_with_an_empty_path()
    {
        // default runs no constructor, so the empty string has to come from reading Path and not
        // from building the reference.
        Assert.Equal("", default(TemplateRef).Path);
        Assert.True(default(SpriteRef).IsEmpty);
        Assert.True(new AudioClipRef(null).IsEmpty);
        Assert.Equal(TemplateRef.Empty, new TemplateRef(""));
        Assert.Equal(default(TemplateRef), new TemplateRef(null));
    }

    [Fact]
    public void References_compare_by_path()
    {
        Assert.Equal(new SpriteRef("Sprites/Coin"), new SpriteRef("Sprites/Coin"));
        // Paths differ by case: Coin and coin are two references.
        Assert.True(new SpriteRef("Sprites/Coin") != new SpriteRef("Sprites/coin"));
        Assert.False(new TemplateRef("Prefabs/Finger").IsEmpty);
        Assert.Equal("Prefabs/Finger", new TemplateRef("Prefabs/Finger").ToString());
    }

    [Fact]
    public void References_are_written_as_plain_path_strings()
    {
        var json = JsonSerializer.Serialize(new[] { new AudioClipRef("Sounds/Coin"), AudioClipRef.Empty });

        Assert.Equal("""["Sounds/Coin",""]""", json);
        // The empty string must read back as a reference equal to Empty.
        Assert.Equal([new AudioClipRef("Sounds/Coin"), AudioClipRef.Empty], JsonSerializer.Deserialize<AudioClipRef[]>(json)!);
    }
}
