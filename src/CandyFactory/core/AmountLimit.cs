using MathSelf;

/// <summary>
/// The end of the numbers, for everything that shows an amount or a price. A price or value that
/// would pass the largest double is computed as infinity; it reads "MAX" instead of an amount,
/// and a button asking that price cannot be pressed. The wallet, held at the largest double once
/// it gets there, reads "MAX" as well, so no label ever shows "∞" or "NaN".
/// </summary>
public static class AmountLimit
{
    /// <summary>What an amount past the end reads.</summary>
    public const string MaxText = "MAX";

    /// <summary>Whether the amount is at or past the largest number (or not a number at all).</summary>
    public static bool IsAtEnd(double amount) => !(Math.Abs(amount) < double.MaxValue);

    /// <summary>The amount as the player reads it: "MAX" at the end, the short form otherwise.</summary>
    public static string Text(double amount) => IsAtEnd(amount) ? MaxText : new BigNumber(amount).ToValue();

    /// <summary>
    /// Writes <see cref="Text"/> into at least <see cref="MathSelf.BigNumber.MaxLength"/> characters and
    /// returns their count, for a counter that changes every frame.
    /// </summary>
    public static int Write(double amount, Span<char> into)
    {
        if (!IsAtEnd(amount))
            return new BigNumber(amount).Write(into);
        MaxText.AsSpan().CopyTo(into);
        return MaxText.Length;
    }

    /// <summary>Whether a button asking this price may be pressed at all (whether the wallet holds it is asked apart).</summary>
    public static bool CanPress(double price) => !IsAtEnd(price) && price >= 0;

    /// <summary>Whether the price can be pressed and the given balance pays it.</summary>
    public static bool CanBuy(double price, double balance) => CanPress(price) && balance >= price;
}
