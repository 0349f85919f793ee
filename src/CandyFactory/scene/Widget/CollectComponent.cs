using Engine.UI;

/// <summary>
/// The factory's collect button: the gold gathered so far and the factory's gold per second;
/// a press moves the gathered gold to the wallet. Under the auto-collect buff it collects every
/// frame by itself, quietly. Texts change only when their value does.
/// </summary>
public class CollectComponent : BaseMonBehaviour
{
    /// <summary>The path of the sign's template.</summary>
    public const string TemplatePath = "Prefabs/CollectComponent";

    /// <summary>The gold last shown.</summary>
    public double collectGold;

    /// <summary>The speed last shown.</summary>
    public double collectSpeed;

    NumberFormat shownAs;

    /// <summary>The auto-collect step's clock.</summary>
    public float currentTime;

    /// <summary>The gathered gold.</summary>
    public Text? lb_collectGold;

    /// <summary>The gold per second.</summary>
    public Text? lb_goldSpeed;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.LanguageChange, OnLanguageChange);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (lb_collectGold != null)
            lb_collectGold.text = "0";
        if (lb_goldSpeed != null)
            lb_goldSpeed.text = SignText.PerSecond("0");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var world = WorldManager.Instance.CurrentWorldInfo;
        if (world == null)
            return;
        var gold = world.CollectGold;
        // A new number format in the settings rewrites the figures at once, not at their next change.
        var format = NumberDisplay.Format;
        var reformat = format != shownAs;
        shownAs = format;
        if (gold != collectGold || reformat)
        {
            collectGold = gold;
            if (lb_collectGold != null)
                LabelFigures.ShowAmount(lb_collectGold, gold);
        }
        var speed = world.GetAllWorkSpeed();
        if (speed != collectSpeed || reformat)
        {
            collectSpeed = speed;
            if (lb_goldSpeed != null)
                LabelFigures.ShowPerSecond(lb_goldSpeed, speed);
        }
        if (!BuffManager.Instance.CheckBuffIsActive(BuffType.AutoCollect))
            return;
        currentTime += 1f;
        if (currentTime >= 1f)
        {
            currentTime = 0f;
            CollectGold();
        }
    }

    // The rate's words are the language table's: forget the speed shown so the next frame rewrites it.
    void OnLanguageChange() => collectSpeed = -1d;

    /// <summary>Moves the current factory's gathered gold to the wallet; true when there was some.</summary>
    public bool CollectGold()
    {
        var world = WorldManager.Instance.CurrentWorldInfo;
        if (world == null || !world.CollectAllGold())
            return false;
        EventManager.Instance.EmitEvent(EventEnum.Factory_CollectGold, world.WorldID);
        return true;
    }

    /// <inheritdoc />
    public override void OnClick(string name)
    {
        WidgetSounds.Pressed();
        if (!CollectGold())
            return;
        WidgetSounds.Done("Coin");
        EventManager.Instance.EmitEvent(EventEnum.ShowGoldEffect);
        // The coins fly from the sign to the player bar's gold counter, above the windows.
        UIEffect.PlayGold(transform);
    }
}
