/*
 * Checks how DataAssets.LoadFolder reports faulty content. A test passes a class name and JSON
 * text to LoadFaulty, which writes them as a file into a temporary AssetFolder, loads the "Config"
 * folder and hands back the DataAssetException it caught. The test then looks at the file path,
 * line, byte position, problem text or message of that exception. xUnit builds a new instance per
 * test case, so cases do not see one another's files, and Dispose clears the folder afterwards.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class DataAssetErrorTests : IDisposable
{
    const string Sample = "Engine.Tests.Assets.SampleTable";

    readonly AssetFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The file name picks the class to load, so className is the name under test as well as the
    /// place where the JSON goes. The whole folder is loaded, so files a test wrote earlier are
    /// read in the same call.
    /// </summary>
    DataAssetException LoadFaulty(string className, string json)
    {
        folder.Write("Config/" + className + ".json", json);
        return Assert.Throws<DataAssetException>(() => DataAssets.LoadFolder("Config"));
    }

    [Theory]
    // A missing comma between members, on the third line.
    [InlineData("{\n  \"Scale\": 1\n  \"rows\": []\n}", 3, 3)]
    // A closing brace where a value should be, on the second line.
    [InlineData("{\n  \"Scale\": }\n", 2, 12)]
    // The file ends inside the object.
    [InlineData("{\n  \"rows\": [\n", 3, 1)]
    // A text where a number is expected.
    [InlineData("{ \"rows\": [\n { \"ID\": \"one\" } ] }", 2, 15)]
    public void Malformed_json_names_the_file_and_the_1_based_line(string json, long line, long position)
    {
        var error = LoadFaulty(Sample, json);

        Assert.EndsWith(Sample + ".json", error.FilePath);
        Assert.Equal(line, error.LineNumber);
        // Bytes count from 1 too. In the second case two spaces, the quoted name (7 bytes), the
        // colon and a space fill bytes 1 to 11, so the brace is byte 12. In the last case "one"
        // fills bytes 10 to 14 and the position is the byte just after it, 15.
        Assert.Equal(position, error.BytePositionInLine);
        Assert.StartsWith(error.FilePath + ": line " + line + ", byte " + position + ": ", error.Message);
        // System.Text.Json ends its own messages with a zero-based "LineNumber:" part, which would
        // contradict the 1-based line if it were passed through.
        Assert.DoesNotContain("LineNumber:", error.Message);
    }

    [Theory]
    [InlineData("{ \"Scael\": 2 }", "Scael")]
    [InlineData("{ \"scale\": 2 }", "scale")]
    [InlineData("{ \"rows\": [ { \"ID\": 1, \"Nmae\": \"x\" } ] }", "Nmae")]
    public void Unknown_or_miscased_member_is_an_error_naming_it(string json, string member)
    {
        var error = LoadFaulty(Sample, json);

        Assert.Contains(member, error.Problem);
        Assert.Equal(1, error.LineNumber);
    }

    /// <summary>
    /// Enum.Parse would accept "1" and "Mint, Cherry", so these rows hold the loader to exact,
    /// single member names written as text.
    /// </summary>
    [Theory]
    [InlineData("{ \"rows\": [ { \"Flavour\": \"Lemon\" } ] }")]
    [InlineData("{ \"rows\": [ { \"Flavour\": 1 } ] }")]
    [InlineData("{ \"rows\": [ { \"Flavour\": \"mint\" } ] }")]
    [InlineData("{ \"rows\": [ { \"Flavour\": \"1\" } ] }")]
    [InlineData("{ \"rows\": [ { \"Flavour\": \"Mint, Cherry\" } ] }")]
    [InlineData("{ \"rows\": [ { \"Template\": 7 } ] }")]
    [InlineData("{ \"rows\": [ { \"Name\": null } ] }")]
    [InlineData("{ \"rows\": null }")]
    [InlineData("null")]
    [InlineData("")]
    public void Values_of_the_wrong_kind_are_errors(string json)
    {
        var error = LoadFaulty(Sample, json);

        Assert.EndsWith(Sample + ".json", error.FilePath);
    }

    [Theory]
    [InlineData("Engine.Tests.Assets.SampelTable")]
    [InlineData("SampleTable")]
    [InlineData("Engine.Tests.Assets.NotAnAsset")]
    [InlineData("Engine.Tests.Assets.AbstractAsset")]
    [InlineData("Engine.Tests.Assets.Sample,Table")]
    [InlineData("")]
    public void A_file_name_that_names_no_loadable_asset_class_is_an_error(string className)
    {
        var error = LoadFaulty(className, "{}");

        // The content "{}" is valid JSON, so the failure comes from the file name and there is no
        // line to point at.
        Assert.Null(error.LineNumber);
        Assert.Contains(className, error.Message);
    }

    [Fact]
    public void A_loaded_hook_that_rejects_the_content_is_reported_with_the_file()
    {
        var error = LoadFaulty("Engine.Tests.Assets.RejectingAsset", """{ "Count": -1 }""");

        // Problem is the hook's exception text unchanged; the file name is added in Message.
        Assert.Equal("Count must not be negative", error.Problem);
        Assert.Contains("Engine.Tests.Assets.RejectingAsset.json", error.Message);
    }

    [Fact]
    public void One_faulty_file_fails_the_whole_folder()
    {
        // This file is valid and comes first in ordinal order, yet the caller gets the exception
        // and no partial list.
        folder.Write("Config/Engine.Tests.Assets.OtherAsset.json", """{ "Label": "fine" }""");

        var error = LoadFaulty(Sample, "{ \"Scale\": ");

        Assert.EndsWith(Sample + ".json", error.FilePath);
    }
}
