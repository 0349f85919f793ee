namespace Factory;

/// <summary>A tip shown by a "New" gift.</summary>
public class TipNewConfigInfo : BaseConfig
{
    /// <summary>Tip id.</summary>
    public int ID;

    /// <summary>Text key of the title.</summary>
    public string Title = "";

    /// <summary>Text key of the description.</summary>
    public string Desc = "";

    /// <inheritdoc />
    public override int GetKey() => ID;
}
