namespace CandyFactory.Tests.Windows;

/// <summary>A random source whose whole-number draws in a range all give one value (clamped into the range).</summary>
sealed class FixedRandom(int value) : System.Random
{
    public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);

    public override int Next(int maxValue) => Math.Clamp(value, 0, maxValue - 1);
}
