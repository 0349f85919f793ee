using BenchmarkDotNet.Attributes;
using MathSelf;

namespace CandyFactory.Benchmarks.Core;

/// <summary>Formatting an amount for display, against the plain double text it builds on.</summary>
[MemoryDiagnoser]
public class BigNumberBenchmarks
{
    /// <summary>
    /// Amounts with no unit, a letter unit, two-letter units across the whole range and the
    /// largest double. The unit is found with one division, so the cost should not grow with the
    /// size of the amount.
    /// </summary>
    [Params(12.3456, 1234567d, 2.5e16, 1e45, 3.7e100, 4.2e200, 5.5e250, double.MaxValue)]
    public double Amount { get; set; }

    /// <summary>The double's own general text with 15 digits.</summary>
    [Benchmark(Baseline = true)]
    public string DoubleToString() => Amount.ToString("G15", DoubleText.NumberFormat);

    /// <summary>The displayed text with its unit.</summary>
    [Benchmark]
    public string ToValue() => new BigNumber(Amount).ToValue();
}
