using System.Text.Json.Serialization;
using Engine.Assets;

namespace Engine.Tests.Assets;

// Small data asset classes that the loader tests read from files named after them.
// Their fields are filled by the JSON reader only.
#pragma warning disable CS0649

internal enum Flavour
{
    None = 0,
    Mint = 1,
    Cherry = 2,
}

internal sealed class SampleRow
{
    public int ID;
    public string Name = "";
    public Flavour Flavour;
    public TemplateRef Template;
    public SpriteRef Icon;
    public AudioClipRef Sound;
}

internal sealed class SampleTable : DataAsset
{
    public List<SampleRow> rows = [];

    public float Scale { get; set; }

    [JsonIgnore]
    public int LoadedCalls { get; private set; }

    [JsonIgnore]
    public int RowCountSeenOnLoad { get; private set; }

    public override void OnLoaded()
    {
        LoadedCalls++;
        RowCountSeenOnLoad = rows.Count;
    }
}

internal sealed class OtherAsset : DataAsset
{
    public string Label = "";
}

internal sealed class RejectingAsset : DataAsset
{
    public int Count;

    public override void OnLoaded()
    {
        if (Count < 0)
            throw new InvalidDataException("Count must not be negative");
    }
}

// Named in lower case on purpose: ordinal order puts it after every upper-case name.
internal sealed class lowerAsset : DataAsset
{
}

internal abstract class AbstractAsset : DataAsset
{
}

internal sealed class NotAnAsset
{
    public int Count;
}
