using MathSelf;

namespace CandyFactory.Tests.Core;

/// <summary>
/// The first way the amounts were formatted: one division by 1000 per unit. Kept as the
/// reference the faster formatter must match character for character.
/// </summary>
internal static class LoopBigNumberText
{
    public static string Format(double num)
    {
        var value = num;
        if (!double.IsFinite(value))
            return DoubleText.ToText(value);
        var index = 0;
        while (value >= 1000)
        {
            value /= 1000;
            index++;
        }
        var unit = BigNumber.GetUnit(index);
        var decimals = unit.Length > 0 && value > 100 ? 1 : 2;
        var scale = decimals == 1 ? 10d : 100d;
        value = Math.Round(value * scale, MidpointRounding.ToEven) / scale;
        return DoubleText.ToText(value) + unit;
    }
}
