using System.Globalization;
using Engine.UI;
using Factory;

/// <summary>
/// A workshop's next stage for a rewarded advert: back to level 1 with every price and value
/// doubled. One advert moves the workshop up one stage, however late or often it reports.
/// </summary>
public class UIResetWorkShop : BaseUI, IWindow<PlantInfo>
{
    /// <summary>The stage now.</summary>
    public Text? txtCurStage;

    /// <summary>The stage after the advert.</summary>
    public Text? txtNextStage;

    /// <summary>What the next stage does to the income.</summary>
    public Text? txtProfit;

    /// <summary>The workshop shown.</summary>
    public PlantInfo? plantInfo;

    // The workshop an advert was asked for and not yet paid; a second completion finds none.
    PlantInfo? pendingPlant;

    readonly FigureText currentText = new(), nextText = new(), profitText = new();

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIResetWorkShop";

    /// <summary>Shows the workshop given: its stage, the next one and the income factor between them.</summary>
    public override void OnShow<K>(K[] args)
    {
        if (!TryGetFirstArg(args, out PlantInfo plant) || plant == null)
            return;
        plantInfo = plant;
        var stage = plant.Stage + 1;
        var stageText = WindowText.Get("UIResetWorkShop_Stage");
        // The same stage as last time keeps its texts: showing the window again makes nothing.
        if (currentText.Changed(txtCurStage, stageText, stage))
            txtCurStage!.text = string.Format(CultureInfo.InvariantCulture, stageText, stage);
        if (nextText.Changed(txtNextStage, stageText, stage + 1))
            txtNextStage!.text = string.Format(CultureInfo.InvariantCulture, stageText, stage + 1);
        var profit = WindowText.Get("UIResetWorkShop_Profit");
        if (profitText.Changed(txtProfit, profit, stage))
        {
            // Values grow with (stage + 1): the next stage pays this many times the present one.
            var factor = (stage + 1) / (double)stage;
            txtProfit!.text = string.Format(CultureInfo.InvariantCulture, profit, factor.ToString("0.##", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>"btnAD" plays an advert; once watched the workshop moves up a stage and the window closes.</summary>
    public override void OnClick(string name)
    {
        if (name != "btnAD" || plantInfo == null)
            return;
        var plant = plantInfo;
        pendingPlant = plant;
        AdManager.Instance.ShowRewardAd(AdWatchType.UpStage, () => OnWatched(plant), true);
    }

    void OnWatched(PlantInfo plant)
    {
        if (!ReferenceEquals(pendingPlant, plant))
            return;
        pendingPlant = null;
        plant.StageUp();
        if (ReferenceEquals(plantInfo, plant) && uiCanvas != null && uiCanvas.isShow)
            CloseForm();
    }
}
