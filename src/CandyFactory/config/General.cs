using Engine.Assets;

/// <summary>Templates the start-up pools for the whole game.</summary>
public class General : DataAsset
{
    /// <summary>The floating text.</summary>
    public TemplateRef LbText;

    /// <summary>The guide finger.</summary>
    public TemplateRef Finger;
}
