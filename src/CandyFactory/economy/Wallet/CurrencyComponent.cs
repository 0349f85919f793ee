using Engine.UI;

/// <summary>
/// Shows the two balances in two labels, either of which may be left unset. A label is written
/// only when its balance (or the label itself) changed, so a steady frame builds no text.
/// </summary>
public class CurrencyComponent : BaseMonBehaviour
{
    /// <summary>The gold balance in the short big-number form ("MAX" at the end of the numbers).</summary>
    public Text? lb_gold;

    /// <summary>The diamond balance as a whole number.</summary>
    public Text? lb_diamond;

    Text? goldShownIn;
    double shownGold;
    NumberFormat goldShownAs;
    Text? diamondShownIn;
    int shownDiamond;

    /// <summary>Every frame while active: refreshes the labels whose balance (or the number format) changed.</summary>
    protected override void Update()
    {
        var wallet = PlayerManager.Instance;
        // A switch of the number format in the settings rewrites the balance at once.
        if (lb_gold != null && (lb_gold != goldShownIn || !wallet.Gold.Equals(shownGold) || goldShownAs != NumberDisplay.Format))
        {
            goldShownIn = lb_gold;
            shownGold = wallet.Gold;
            goldShownAs = NumberDisplay.Format;
            LabelFigures.ShowAmount(lb_gold, shownGold);
        }
        if (lb_diamond != null && (lb_diamond != diamondShownIn || wallet.Diamond != shownDiamond))
        {
            diamondShownIn = lb_diamond;
            shownDiamond = wallet.Diamond;
            LabelFigures.ShowCount(lb_diamond, shownDiamond);
        }
    }
}
