using Engine.Assets;

namespace Factory;

/// <summary>A factory's row.</summary>
public class FactoryConfigInfo : BaseConfig
{
    /// <summary>Factory id; factory 1 is unlocked at first start.</summary>
    public int ID;

    /// <summary>Minutes of unlock countdown after paying; 0 or less means none.</summary>
    public int UnlockTime;

    /// <summary>The factory's scene template.</summary>
    public TemplateRef Template;

    /// <inheritdoc />
    public override int GetKey() => ID;
}
