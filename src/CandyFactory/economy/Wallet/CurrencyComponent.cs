using Engine.UI;

/// <summary>
/// Shows the two balances in two labels, either of which may be left unset. A label is written
/// only when its balance (or the label itself) changed, and through a buffer on the stack, so
/// not even a change of the balance makes a string.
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
            Span<char> text = stackalloc char[MathSelf.BigNumber.MaxLength];
            lb_gold.SetText(text[..AmountLimit.Write(shownGold, text)]);
        }
        if (lb_diamond != null && (lb_diamond != diamondShownIn || wallet.Diamond != shownDiamond))
        {
            diamondShownIn = lb_diamond;
            shownDiamond = wallet.Diamond;
            Span<char> text = stackalloc char[12];
            shownDiamond.TryFormat(text, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
            lb_diamond.SetText(text[..length]);
        }
    }
}
