using System.Globalization;

namespace MathSelf;

/// <summary>
/// The quick road of <see cref="BigNumber.ToValue()"/> for amounts of a thousand and more. The
/// defining rule divides by 1000 once per unit, up to 102 times for the largest double, and each
/// division rounds. Here one division by a power of a thousand lands within a few units in the
/// last place of that result, which cannot change the text unless the amount sits right at a
/// unit boundary (next to 1 or 1000 of a unit) or right at a rounding tie. Only there the
/// divisions are done one by one as the rule says, so the text is always the rule's text.
/// </summary>
internal static class ThousandsShortcut
{
    // Far wider than the rounding of 102 divisions (about 102 × 1.1e-16 of the value).
    const double Margin = 1e-11;

    // 1000^k as the nearest double, for k = 0 .. 102 (1e306).
    [Engine.Runtime.ProcessWide("a constant table")]
    static readonly double[] powers = BuildPowers();

    // The rule's text of each exact power above, made on first use: round amounts are common.
    [Engine.Runtime.ProcessWide("texts of the constant powers, made on demand, the same every boot")]
    static readonly string?[] powerTexts = new string?[powers.Length];

    static double[] BuildPowers()
    {
        var list = new double[103];
        for (var k = 0; k < list.Length; k++)
            list[k] = double.Parse("1e" + (3 * k).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return list;
    }

    /// <summary>The longest text written here ("999.99aaa" fits many times over).</summary>
    public const int MaxLength = 24;

    /// <summary>The text of a finite amount of at least 1000.</summary>
    public static string Format(double amount)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(amount, text)]);
    }

    /// <summary>Writes the text of a finite amount of at least 1000 into at least <see cref="MaxLength"/> characters; returns their count.</summary>
    public static int Write(double amount, Span<char> into)
    {
        var binaryExponent = (int)((BitConverter.DoubleToInt64Bits(amount) >> 52) & 0x7FF) - 1023;
        var index = Math.Clamp((int)(binaryExponent * 0.30102999566398120 / 3), 1, powers.Length - 1);
        var value = amount / powers[index];
        // The estimate may be one unit low; an amount just under the next power counts as it.
        if (value >= 1000 * (1 - Margin) && index < powers.Length - 1)
            value = amount / powers[++index];
        else if (value < 1 && index > 1)
            value = amount / powers[--index];
        if (amount == powers[index])
        {
            var power = powerTexts[index] ??= ByTheRule(amount);
            power.AsSpan().CopyTo(into);
            return power.Length;
        }
        // Next to 1 or 1000 the rule might settle on the neighbouring unit.
        if (!(value > 1 + Margin) || !(value < 1000 * (1 - Margin)))
            return WriteByTheRule(amount, into);
        // Next to 100 either number of decimals gives "100", so that edge needs no care.
        var scale = value > 100 ? 10d : 100d;
        var scaled = value * scale;
        if (Math.Abs(scaled - Math.Floor(scaled) - 0.5) < scaled * Margin)
            return WriteByTheRule(amount, into);
        return Write((int)Math.Round(scaled, MidpointRounding.ToEven), scale == 10d ? 1 : 2, BigNumber.GetUnit(index), into);
    }

    static string ByTheRule(double amount)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteByTheRule(amount, text)]);
    }

    // The defining rule, step by step.
    static int WriteByTheRule(double amount, Span<char> into)
    {
        var value = amount;
        var index = 0;
        while (value >= 1000)
        {
            value /= 1000;
            index++;
        }
        var decimals = value > 100 ? 1 : 2;
        var scale = decimals == 1 ? 10d : 100d;
        return Write((int)Math.Round(value * scale, MidpointRounding.ToEven), decimals, BigNumber.GetUnit(index), into);
    }

    /// <summary>
    /// The general text of rounded / 10^decimals (a whole number of at most six digits, so the
    /// double's 15-digit text is exactly this decimal) without trailing zeros, then the unit.
    /// </summary>
    public static string Write(int rounded, int decimals, ReadOnlySpan<char> unit)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(rounded, decimals, unit, text)]);
    }

    /// <summary>Writes what <see cref="Write(int, int, ReadOnlySpan{char})"/> returns into at least <see cref="MaxLength"/> characters; returns their count.</summary>
    public static int Write(int rounded, int decimals, ReadOnlySpan<char> unit, Span<char> text)
    {
        var divisor = decimals == 1 ? 10 : 100;
        var wholePart = rounded / divisor;
        var fraction = rounded % divisor;
        wholePart.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        if (fraction != 0)
        {
            text[length++] = '.';
            if (decimals == 2)
            {
                text[length++] = (char)('0' + fraction / 10);
                fraction %= 10;
                if (fraction != 0)
                    text[length++] = (char)('0' + fraction);
            }
            else
            {
                text[length++] = (char)('0' + fraction);
            }
        }
        unit.CopyTo(text[length..]);
        return length + unit.Length;
    }
}
