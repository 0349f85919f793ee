using MathSelf;

namespace CandyFactory.Tests.Core;

/// <summary>The quick formatter against the unit-by-unit one it replaced: the texts must not differ.</summary>
public sealed class BigNumberShortcutTests : CoreState
{
    [Fact]
    public void AMillionRandomAmountsReadAsBefore()
    {
        var random = new Random(20261225);
        for (var i = 0; i < 1_000_000; i++)
        {
            // Every magnitude equally often, from below one to the largest double.
            var amount = Math.Pow(10, random.NextDouble() * 310 - 2) * (1 + random.NextDouble());
            if (!double.IsFinite(amount))
                amount = double.MaxValue * random.NextDouble();
            if (random.Next(10) == 0)
                amount = -amount;
            AssertSameText(amount);
        }
    }

    [Fact]
    public void AmountsNextToUnitsHundredsAndTiesReadAsBefore()
    {
        // Exact powers of a thousand, the 100 where the decimals change, rounding ties and
        // their neighbours one unit in the last place away, at every unit.
        double[] mantissas = [1, 100, 99.995, 100.0000001, 0.001, 0.005, 0.015, 999.995, 999.95, 999.9999999999, 100.05, 1.005, 1.015, 12.345, 250.25, 999.999];
        for (var exponent = 0; exponent <= 306; exponent += 3)
        {
            foreach (var mantissa in mantissas)
            {
                var amount = mantissa * Math.Pow(10, exponent);
                AssertSameText(amount);
                AssertSameText(Math.BitIncrement(amount));
                AssertSameText(Math.BitDecrement(amount));
            }
        }
        AssertSameText(double.MaxValue);
        AssertSameText(Math.BitDecrement(double.MaxValue));
    }

    static void AssertSameText(double amount)
    {
        var expected = LoopBigNumberText.Format(amount);
        var actual = new BigNumber(amount).ToValue();
        if (expected != actual)
            Assert.Fail($"{amount:R}: expected {expected}, got {actual}");
    }
}
