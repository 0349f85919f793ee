using Engine.Runtime;

/// <summary>The player's choice of how amounts are written, which <see cref="MathSelf.BigNumber"/> honours; the settings set it.</summary>
public static class NumberDisplay
{
    static NumberDisplay() => ProcessState.Join(typeof(NumberDisplay), static () => Format = NumberFormat.Units);

    /// <summary>The format of every amount shown from now on.</summary>
    public static NumberFormat Format { get; set; }
}
