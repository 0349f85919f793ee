/*
 * Checks what DataAssets gives back when content is valid: LoadFolder for a whole folder, Load for
 * a single path. Tests write JSON files named after the asset classes of this namespace into a
 * temporary AssetFolder, load them by paths relative to its root, and inspect the typed results.
 * The asset classes record what their OnLoaded hook saw, which lets a test check the order of
 * reading and hook. The folder belongs to one test instance and is disposed with it.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class DataAssetsTests : IDisposable
{
    /// <summary>
    /// Full type names, because the loader finds the class by the file name without its extension.
    /// </summary>
    const string Sample = "Engine.Tests.Assets.SampleTable";
    const string Other = "Engine.Tests.Assets.OtherAsset";

    readonly AssetFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Folder_loads_every_json_file_in_ordinal_file_name_order()
    {
        folder.Write("Config/" + Sample + ".json", """{ "Scale": 2 }""");
        folder.Write("Config/" + Other + ".json", """{ "Label": "other" }""");
        folder.Write("Config/readme.txt", "not an asset");
        folder.Write("Config/Nested/" + Other + ".json", """{ "Label": "nested" }""");

        var assets = DataAssets.LoadFolder("Config");

        // "OtherAsset" sorts before "SampleTable"; the text file and the subfolder are not read.
        Assert.Collection(assets,
            a => Assert.Equal("other", Assert.IsType<OtherAsset>(a).Label),
            a => Assert.Equal(2f, Assert.IsType<SampleTable>(a).Scale));
    }

    [Fact]
    public void Folder_order_is_ordinal_not_alphabetical_by_culture()
    {
        // Ordinal order puts upper-case letters before lower-case ones; a culture's order would not.
        folder.Write("Config/Engine.Tests.Assets.lowerAsset.json", "{}");
        // The lower-case file is written first, so creation order cannot pass for the expected
        // order.
        folder.Write("Config/" + Sample + ".json", "{}");
        folder.Write("Config/" + Other + ".json", "{}");

        var types = DataAssets.LoadFolder("Config").Select(a => a.GetType().Name);

        // Ordinal order compares character codes: 'O' is 79, 'S' is 83 and 'l' is 108, so
        // "lowerAsset" comes last. A culture's order would put it first.
        Assert.Equal(["OtherAsset", "SampleTable", "lowerAsset"], types);
    }

    [Fact]
    public void Empty_folder_gives_no_assets_and_a_missing_folder_is_an_error()
    {
        // Made directly on disk because the folder has to exist without any file in it.
        Directory.CreateDirectory(Path.Combine(folder.RootPath, "Empty"));

        Assert.Empty(DataAssets.LoadFolder("Empty"));
        var error = Assert.Throws<DataAssetException>(() => DataAssets.LoadFolder("Missing"));
        Assert.Contains("Missing", error.Message);
    }

    [Fact]
    public void Single_asset_loads_by_path_and_a_missing_file_gives_null()
    {
        folder.Write("Config/" + Other + ".json", """{ "Label": "one" }""");

        // The path is given without ".json"; the loader adds the extension.
        var asset = DataAssets.Load("Config/" + Other);

        Assert.Equal("one", Assert.IsType<OtherAsset>(asset).Label);
        // The Sample file was not written, so this null means "no such file".
        Assert.Null(DataAssets.Load("Config/" + Sample));
        // Here the file exists but holds an OtherAsset, so asking for a SampleTable gives null
        // instead of a cast failure.
        Assert.Null(DataAssets.Load<SampleTable>("Config/" + Other));
    }

    [Fact]
    public void Rows_fields_enums_and_references_are_read_then_the_loaded_hook_runs_once()
    {
        folder.Write("Config/" + Sample + ".json", """
            // authored by hand: comments and trailing commas are fine
            {
              "Scale": 1.5,
              "rows": [
                { "ID": 1, "Name": "mint bar", "Flavour": "Mint", "Template": "Prefabs/Candy/Candy1",
                  "Icon": "Sprites/Coin", "Sound": "Sounds/Coin", },
                { "ID": 2, "Name": "糖果", "Template": null },
              ],
            }
            """);

        var table = Assert.IsType<SampleTable>(DataAssets.Load("Config/" + Sample));

        Assert.Equal(1, table.LoadedCalls);
        // The hook stores rows.Count when it runs, so 2 proves that the rows were filled in before
        // the call.
        Assert.Equal(2, table.RowCountSeenOnLoad);
        var first = table.rows[0];
        Assert.Equal((1, "mint bar", Flavour.Mint), (first.ID, first.Name, first.Flavour));
        Assert.Equal("Prefabs/Candy/Candy1", first.Template.Path);
        Assert.Equal("Sprites/Coin", first.Icon.Path);
        Assert.Equal("Sounds/Coin", first.Sound.Path);
        var second = table.rows[1];
        Assert.Equal("糖果", second.Name);
        // The second row leaves out Flavour, Icon and Sound, which keep their defaults, while its
        // explicit null Template reads as an empty reference. A null Name, by contrast, is
        // rejected as an error.
        Assert.Equal(Flavour.None, second.Flavour);
        Assert.True(second.Template.IsEmpty);
        Assert.True(second.Icon.IsEmpty);
        // An absent reference gives an empty path, not null, so callers can use Path without a
        // null check.
        Assert.Equal("", second.Sound.Path);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_loads()
    {
        var path = Path.Combine(folder.RootPath, Other + ".json");
        // Written as raw bytes so that the three UTF-8 mark bytes are sure to stand before the
        // opening brace.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{ \"Label\": \"bom\" }"u8.ToArray()]);

        Assert.Equal("bom", Assert.IsType<OtherAsset>(DataAssets.Load(Other)).Label);
    }
}
