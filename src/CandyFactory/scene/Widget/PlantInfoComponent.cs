using Engine.Particles;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The sign above an unlocked workshop: its level, stars and gold per second, and the level-up
/// button with its price, or the reset (stage-up) button at the top level. An unaffordable
/// level-up shows its price greyed with how long production needs to afford it; pressing it anyway
/// lets the wallet say why nothing happened. Its words follow the language choice at once.
/// </summary>
public class PlantInfoComponent : BaseMonBehaviour
{
    /// <summary>The colour of a price the wallet cannot pay: a light red-grey, readable on the greyed face.</summary>
    public static readonly Color ShortColor = Color.FromHex("#F2DADA");

    /// <summary>The face of a level button whose price cannot be paid: the green, desaturated.</summary>
    public static readonly Color ShortFaceColor = Color.FromHex("#A7B8AA");

    /// <summary>The workshop shown.</summary>
    public PlantInfo? plantInfo;

    /// <summary>The level-up burst, taken at creation.</summary>
    public ParticleSystem? particle;

    /// <summary>The level-up button.</summary>
    public Button? btn_Level;

    /// <summary>Gold per second.</summary>
    public Text? lb_speed;

    /// <summary>The level.</summary>
    public Text? lb_level;

    /// <summary>The reset button, shown at the top level.</summary>
    public Button? btn_Reset;

    /// <summary>Shown once the workshop has been staged up.</summary>
    public GameObject? nd_reset;

    /// <summary>The level-up price.</summary>
    public Text? lb_levelCost;

    /// <summary>How long until the level-up price is affordable, under the price.</summary>
    public Text? lb_wait;

    /// <summary>The reset button's caption.</summary>
    public Text? lb_content;

    /// <summary>Filled by level.</summary>
    public Image? progress;

    /// <summary>The stars, one per five levels.</summary>
    public Transform? Star;

    /// <summary>The level button's face, greyed while the price cannot be paid.</summary>
    public Image? levelFace;

    /// <summary>The face colour while the price can be paid.</summary>
    public Color levelColor = Color.FromHex("#6BCB77");

    /// <summary>The price colour while it can be paid.</summary>
    public Color costColor = Color.white;

    // Whether the price was payable at the last refresh; null before the first.
    bool? canPay;

    readonly AffordWaitView wait = new();

    /// <summary>Whether the level-up price is payable as now shown.</summary>
    public bool CanPay => canPay == true;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (transform.parent != null)
            transform.parent.gameObject.layer = UICanvas.ShownRenderLayer;
        particle ??= GetComponentInChildren<ParticleSystem>(true);
        if (particle != null)
            particle.gameObject.layer = UICanvas.ShownRenderLayer;
        RegEvent<int>(EventEnum.Factory_ResetPlant, OnFactory_ResetPlant);
        RegEvent(EventEnum.LanguageChange, OnLanguageChange);
    }

    /// <summary>Binds the workshop; the first workshop's sign points the guide's finger at its level button.</summary>
    public void Init(PlantInfo info)
    {
        plantInfo = info;
        if (info.PlantID == 1)
            GuideComponent.Attach(gameObject, GuideProgress.TouchLevel, new System.Numerics.Vector3(-20f, -10f, 0f), 0.2f);
        ShowPlantInfo();
    }

    /// <summary>Writes level, stars, speed and the button for the current state.</summary>
    public void ShowPlantInfo()
    {
        if (plantInfo == null)
        {
            ErrLog("plantInfo is null");
            return;
        }
        var level = plantInfo.ValueLevel;
        var stage = plantInfo.Stage;
        if (lb_level != null)
            lb_level.text = SignText.Level(level);
        if (progress != null)
            progress.fillAmount = level / (float)BasePlantInfo.MAXLEVEL;
        if (Star != null)
        {
            for (var i = 0; i < Star.childCount; i++)
                Star.GetChild(i).gameObject.SetActive(level >= 5 * (i + 1));
        }
        if (lb_speed != null)
            lb_speed.text = SignText.PerSecond(AmountLimit.Text(plantInfo.GetGoldValue(0)));
        nd_reset?.SetActive(stage > 0);
        if (level > BasePlantInfo.MAXLEVEL - 1)
        {
            btn_Reset?.gameObject.SetActive(true);
            btn_Level?.gameObject.SetActive(false);
            if (lb_content != null)
                lb_content.text = Language(stage <= 0 ? "Reset" : "Max");
            if (btn_Reset != null)
                btn_Reset.interactable = stage <= 0;
            wait.Show(lb_wait, lb_levelCost, AffordWaitView.None);
            return;
        }
        btn_Reset?.gameObject.SetActive(false);
        btn_Level?.gameObject.SetActive(true);
        if (lb_levelCost != null)
            lb_levelCost.text = AmountLimit.Text(plantInfo.GetValueLevelCost());
        canPay = null;
        RefreshButton();
    }

    /// <summary>
    /// Greys the level-up price and face while the wallet cannot pay it and tells how long until it
    /// can; only a change is written.
    /// </summary>
    public void RefreshButton()
    {
        if (plantInfo == null)
            return;
        var price = plantInfo.GetValueLevelCost();
        wait.Show(lb_wait, lb_levelCost, AffordWaitView.For(price));
        var payable = PlayerManager.Instance.CheckEnoughCount(price, false);
        if (canPay == payable)
            return;
        canPay = payable;
        if (lb_levelCost != null)
            lb_levelCost.color = payable ? costColor : ShortColor;
        if (levelFace != null)
            levelFace.color = payable ? levelColor : ShortFaceColor;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (plantInfo != null && plantInfo.ValueLevel <= BasePlantInfo.MAXLEVEL - 1)
            RefreshButton();
    }

    /// <inheritdoc />
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btn_Reset":
                WidgetSounds.Pressed();
                // The next stage of the workshop, offered for an advert.
                if (plantInfo != null)
                    UI.Instance.Show<UIResetWorkShop, PlantInfo>(plantInfo);
                break;
            case "btn_Level":
                if (plantInfo == null)
                    return;
                WidgetSounds.Pressed();
                if (!plantInfo.LevelUpValue(false))
                    return;
                WidgetSounds.Done("LevelUp");
                particle?.Play();
                ShowPlantInfo();
                break;
            default:
                base.OnClick(name);
                break;
        }
    }

    void OnFactory_ResetPlant(int plantID) => ShowPlantInfo();

    void OnLanguageChange()
    {
        if (plantInfo == null)
            return;
        wait.Forget();
        ShowPlantInfo();
    }

    static string Language(string key) => ConfigManager.GetConfig<LanguageConfig>()?.GetStringContent(key) ?? key;
}
