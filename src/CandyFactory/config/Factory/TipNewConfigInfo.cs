using System.Text.Json.Serialization;
namespace Factory;

/// <summary>A tip shown by a "New" gift.</summary>
public class TipNewConfigInfo : BaseConfig
{
    /// <summary>Tip id.</summary>
    [JsonRequired]
    public int ID;

    /// <summary>Text key of the title.</summary>
    [JsonRequired]
    public string Title = "";

    /// <summary>Text key of the description.</summary>
    [JsonRequired]
    public string Desc = "";

    /// <inheritdoc />
    public override int GetKey() => ID;
}
