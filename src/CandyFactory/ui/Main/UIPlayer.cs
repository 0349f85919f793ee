using Engine.Scene;
using Engine.UI;
using MathSelf;

/// <summary>
/// The player bar: the gold and diamond counters, the production per second and the button to the
/// store. Its two icons are where every flying currency effect lands, so it gives them to the
/// <see cref="Connector"/> at its creation.
/// </summary>
public class UIPlayer : BaseUI, IWindow
{
    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIPlayer";

    /// <summary>The language key of the production text ("{0}/s").</summary>
    public const string PerSecondKey = "UIPlayer_PerSecond";

    /// <summary>The gold icon: gold effects end here.</summary>
    public Transform? goldNode;

    /// <summary>The diamond icon: diamond effects end here.</summary>
    public Transform? diamondNode;

    /// <summary>The production per second; may be absent.</summary>
    public Text? productValue;

    double shownSpeed = double.NaN;
    NumberFormat speedShownAs;

    /// <summary>Creation: the window base step, the handler, and the effect targets for the Connector.</summary>
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.Factory_ResearchChange, RefreshProductValue);
        var connector = Connector.Instance;
        connector.EffectDiamondEndPos = () => diamondNode ?? transform;
        connector.EffectGoldEndPos = () => goldNode ?? transform;
    }

    /// <summary>On show: the production.</summary>
    public override void OnShow<K>(K[] args) => RefreshProductValue();

    /// <summary>
    /// Each frame: the production follows everything that changes it (levels, unlocks, buffs, the
    /// factory switch), and its text is rebuilt only when the figure or the number format changed.
    /// </summary>
    public override void OnUpdate() => RefreshProductValue();

    /// <summary>The production text: all factories' gold per second.</summary>
    public void RefreshProductValue()
    {
        if (productValue == null)
            return;
        var speed = WorldManager.Instance.GetAllWorkSpeed();
        if (speed.Equals(shownSpeed) && speedShownAs == NumberDisplay.Format)
            return;
        shownSpeed = speed;
        speedShownAs = NumberDisplay.Format;
        LabelFigures.ShowPerSecond(productValue, PerSecondKey, speed);
    }

    /// <summary>The "+" beside the counters opens the store.</summary>
    public override void OnClick(string name)
    {
        if (name == "BtnAdd")
        {
            SoundManager.Instance.PlayerSoundName("Button");
            UI.Instance.ShowFormByPath(UIMain.StorePath);
        }
    }
}
