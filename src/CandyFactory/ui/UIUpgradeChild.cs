using Engine.Scene;
using Engine.UI;
using Research;

/// <summary>
/// One research row: level, title, picture, description, current effect and the price of the next
/// level on its button, greyed when it cannot be paid; gold research that cannot be paid offers a
/// free level for an advert. At the top level only the maximum mark shows.
/// </summary>
public class UIUpgradeChild : ListView_Child<BaseResearchInfo>
{
    /// <summary>"LEVEL n".</summary>
    public Text? lb_level;

    /// <summary>The research's title.</summary>
    public Text? lb_Title;

    /// <summary>The gain per level.</summary>
    public Text? lb_Desc;

    /// <summary>The price of the next level.</summary>
    public Text? lb_prize;

    /// <summary>Under the price: how long the production needs to afford a gold price ("in 2m 10s").</summary>
    public Text? lb_wait;

    /// <summary>The effect of the bought levels.</summary>
    public Text? lb_addition;

    /// <summary>The advert button's text ("LEVEL+1").</summary>
    public Text? lb_adContent;

    /// <summary>The level bar's fill.</summary>
    public Image? slider;

    /// <summary>The advert button's object.</summary>
    public GameObject? btnAds;

    /// <summary>The overlay shown when the price cannot be paid.</summary>
    public GameObject? unactive;

    /// <summary>The level-up button.</summary>
    public Button? btnUpgrade;

    /// <summary>The mark of the top level.</summary>
    public GameObject? over;

    /// <summary>The research picture.</summary>
    public Image? image;

    /// <summary>The currency icon beside the price.</summary>
    public Image? priceIcon;

    readonly AdvertClaims adverts = new();

    /// <summary>Fills the row from a research record.</summary>
    public override void RefreshInfo(BaseResearchInfo info)
    {
        base.RefreshInfo(info);
        var texts = ResearchRowTexts.For(info);
        SetText(lb_level, texts.Level);
        SetText(lb_Title, info.GetTitle());
        if (image != null && info.GetSprite() is { } sprite)
            image.sprite = sprite;
        SetText(lb_Desc, texts.Desc);
        SetText(lb_addition, texts.Addition);
        var max = info.GetMaxLevel();
        if (slider != null)
            slider.fillAmount = max > 0 ? (float)info.Level / max : 1f;
        if (info.CheckMaxLevel())
        {
            btnUpgrade?.gameObject.SetActive(false);
            btnAds?.SetActive(false);
            unactive?.SetActive(false);
            over?.SetActive(true);
            return;
        }
        SetText(lb_prize, texts.Price);
        priceIcon?.SetImage(info.GetCostType() == PrizeType.Diamond ? "Diamond" : "Gold", false);
        over?.SetActive(false);
        btnUpgrade?.gameObject.SetActive(true);
        SetText(lb_adContent, WindowText.Get("UIUpgrade_AdContent"));
        var enough = Connector.Instance.CheckEnoughCount(info.GetCostType(), info.GetLevelUpCost(), false);
        btnAds?.SetActive(!enough && info.GetCostType() == PrizeType.Gold);
        unactive?.SetActive(!enough);
        if (btnUpgrade != null)
            btnUpgrade.interactable = enough;
        ShowWait();
    }

    /// <summary>The price's height in the level-up button when the wait shows under it.</summary>
    public const float PriceRaised = 12f;

    /// <summary>
    /// Under a gold price the wallet cannot pay, how long the current production needs to afford it;
    /// the gold gathered in the factory counts, a collect away (as at the portal). Nothing for
    /// diamond prices, which production does not earn, nor once the research is at its top level.
    /// </summary>
    public void ShowWait()
    {
        if (lb_wait == null)
            return;
        var seconds = 0L;
        if (info != null && !info.CheckMaxLevel() && info.GetCostType() == PrizeType.Gold)
        {
            var cost = info.GetLevelUpCost();
            var wallet = PlayerManager.Instance.Gold;
            if (!(wallet >= cost))
            {
                var gathered = WorldManager.Instance.CurrentWorldInfo?.CollectGold ?? 0d;
                seconds = AffordTime.SecondsToAfford(cost, wallet + gathered, Connector.Instance.ProduceSpeedSec());
            }
        }
        var shown = seconds > 0;
        if (lb_wait.gameObject.activeSelf != shown)
            lb_wait.gameObject.SetActive(shown);
        if (lb_prize?.gameObject.GetComponent<RectTransform>() is { } price)
            price.anchoredPosition = new System.Numerics.Vector2(price.anchoredPosition.X, shown ? PriceRaised : 0f);
        if (shown)
            lb_wait.text = ResearchRowTexts.For(info!).WaitText(seconds);
    }

    /// <summary>Level up for the price, or watch an advert for a free level.</summary>
    public override void OnClick(string name)
    {
        switch (name)
        {
            case "btnUpgrade":
                SystemManager.Instance.PlayButtonVibrate();
                if (info.LevelUp(false))
                {
                    SoundManager.Instance.PlayerSoundName("LevelUp");
                    RefreshInfo(info);
                }
                break;
            case "btnAds":
                RequestFreeLevel();
                break;
            default:
                base.OnClick(name);
                break;
        }
    }

    /// <summary>
    /// The advert is for the record shown when it was asked for, even if the row shows another one
    /// by the time it reports back, and it pays one level once, window open or not.
    /// </summary>
    void RequestFreeLevel()
    {
        var record = info;
        var ticket = adverts.Open();
        AdManager.Instance.ShowRewardAd(AdWatchType.UpGrade, _ => OnAdvertWatched(record, ticket), true);
    }

    void OnAdvertWatched(BaseResearchInfo record, int ticket)
    {
        if (!adverts.Claim(ticket))
            return;
        if (!record.LevelUp(true))
            return;
        SoundManager.Instance.PlayerSoundName("LevelUp");
        if (UI.HasInstance)
            UI.Instance.GetForm<UIUpgrade>(false)?.RefreshShownList();
    }

    static void SetText(Text? label, string value)
    {
        if (label != null)
            label.text = value;
    }
}
