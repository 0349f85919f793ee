namespace CandyFactory.Tests.Architecture;

/// <summary>
/// The game's folders depend on each other only downwards, in this order. Folders on one rung use
/// each other: the workshop model reads achievements and moves the guide, while gifts, the store
/// and the guide read factories, buffs and the wallet; list views take their rows from the scene's
/// pools, and the factory scene opens windows and world canvases. The <c>Connector</c>, filled at
/// start-up, is the one thing of game/ the folders below it may use; the rest of game/ is the
/// composition root, which uses everything and is used by nothing.
/// </summary>
public sealed class FolderOrderTests
{
    static readonly string[][] Rungs =
    [
        ["core"],
        ["config"],
        ["economy", "progression"],
        ["services"],
        ["scene", "ui"],
        ["content"],
        ["platform"],
        ["game"],
    ];

    // The Connector's files: Connector.cs, its parts Connector.*.cs and its companions Connector*.cs.
    static bool IsSeam(FolderUse use) =>
        use.To == "game" && Path.GetFileName(use.File) is var name
        && name.StartsWith("Connector", StringComparison.Ordinal);

    static int Rung(string folder) => Array.FindIndex(Rungs, rung => rung.Contains(folder));

    [Fact]
    public void Every_folder_uses_only_the_folders_on_its_rung_or_below_it()
    {
        var upwards = GameFolderUses.All
            .Where(use => Rung(use.To) > Rung(use.From) && !IsSeam(use))
            .Select(use => use.ToString())
            .ToList();

        Assert.True(upwards.Count == 0, "uses against the folder order:\n" + string.Join("\n", upwards));
    }

    [Fact]
    public void Every_folder_with_code_has_its_place_in_the_order()
    {
        var folders = Directory.EnumerateFiles(GameFolderUses.GameRoot, "*.cs", SearchOption.AllDirectories)
            .Select(GameFolderUses.FolderOf)
            .Where(folder => folder is not ("bin" or "obj"))
            .Distinct()
            .Where(folder => Rung(folder) < 0)
            .ToList();

        Assert.Empty(folders);
    }

    [Theory]
    [InlineData("core")]
    [InlineData("config")]
    [InlineData("economy")]
    [InlineData("progression")]
    [InlineData("scene")]
    [InlineData("services")]
    [InlineData("ui")]
    [InlineData("content")]
    [InlineData("platform")]
    public void The_start_up_in_game_uses_every_other_folder(string folder)
    {
        // Also a check that the tracing sees real uses at all: a blind trace would pass the order test.
        Assert.Contains(GameFolderUses.All, use => use.From == "game" && use.To == folder);
    }
}
