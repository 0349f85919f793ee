using System.Globalization;
using Engine.UI;
using MathSelf;

/// <summary>
/// Writes the counters' figures (amounts, rates, times left, waits) into their labels through a
/// buffer on the stack, so a counter that changes every frame makes no string. Each text reads
/// exactly as its string form; a language row the simple filler refuses is written that way.
/// </summary>
public static class LabelFigures
{
    /// <summary>An amount in the short form ("MAX" at the end of the numbers).</summary>
    public static void ShowAmount(Text label, double amount)
    {
        Span<char> text = stackalloc char[BigNumber.MaxLength];
        label.SetText(text[..AmountLimit.Write(amount, text)]);
    }

    /// <summary>"+" and an amount: the label rising over a cut.</summary>
    public static void ShowGain(Text label, double amount)
    {
        Span<char> text = stackalloc char[BigNumber.MaxLength + 1];
        text[0] = '+';
        label.SetText(text[..(1 + AmountLimit.Write(amount, text[1..]))]);
    }

    /// <summary>A whole number.</summary>
    public static void ShowCount(Text label, long count)
    {
        Span<char> text = stackalloc char[20];
        count.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        label.SetText(text[..length]);
    }

    /// <summary>An amount per second in a sign's words.</summary>
    public static void ShowPerSecond(Text label, double amount)
    {
        Span<char> figure = stackalloc char[BigNumber.MaxLength];
        figure = figure[..AmountLimit.Write(amount, figure)];
        Span<char> text = stackalloc char[TemplateFill.Capacity];
        if (SignText.TryPerSecond(figure, text, out var length))
            label.SetText(text[..length]);
        else
            label.text = SignText.PerSecond(figure.ToString());
    }

    /// <summary>An amount per second with a window's own language row ("{0}/s").</summary>
    public static void ShowPerSecond(Text label, string key, double amount)
    {
        Span<char> figure = stackalloc char[BigNumber.MaxLength];
        figure = figure[..new BigNumber(amount).Write(figure)];
        Span<char> text = stackalloc char[TemplateFill.Capacity];
        if (UIText.TryFormat(key, text, out var length, figure))
            label.SetText(text[..length]);
        else
            label.text = UIText.Format(key, figure.ToString());
    }

    /// <summary>A buff's time left ("1m30s").</summary>
    public static void ShowBuffTime(Text label, long wholeSeconds)
    {
        Span<char> text = stackalloc char[TemplateFill.Capacity];
        if (CountdownText.TryBuff(wholeSeconds, text, out var length))
            label.SetText(text[..length]);
        else
            label.text = CountdownText.Buff(wholeSeconds);
    }

    /// <summary>A countdown's clock ("04:07").</summary>
    public static void ShowClock(Text label, long wholeSeconds)
    {
        Span<char> text = stackalloc char[32];
        label.SetText(text[..CountdownText.WriteClock(wholeSeconds, text)]);
    }

    /// <summary>The wait until a price is affordable ("in 2m 10s").</summary>
    public static void ShowAffordWait(Text label, long seconds)
    {
        Span<char> text = stackalloc char[TemplateFill.Capacity];
        if (AffordTime.TryText(seconds, text, out var length))
            label.SetText(text[..length]);
        else
            label.text = AffordTime.Text(seconds);
    }
}
