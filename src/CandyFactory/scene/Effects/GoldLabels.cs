/// <summary>
/// The floating label's text, "+" and the amount: a workshop gives the same gold cut after cut, so
/// the texts of the last few amounts are kept and a cut usually makes no new string.
/// </summary>
public static class GoldLabels
{
    const int Kept = 8;

    [Engine.Runtime.ProcessWide("a cache of texts that depend only on their amount")]
    static readonly double[] amounts = new double[Kept];

    [Engine.Runtime.ProcessWide("a cache of texts that depend only on their amount")]
    static readonly string?[] texts = new string?[Kept];

    [Engine.Runtime.ProcessWide("the cache's next slot; any value is sound")]
    static int next;

    /// <summary>"+" followed by the amount in the game's number form.</summary>
    public static string Text(double gold)
    {
        for (var i = 0; i < Kept; i++)
        {
            if (texts[i] != null && amounts[i].Equals(gold))
                return texts[i]!;
        }
        var text = "+" + AmountLimit.Text(gold);
        amounts[next] = gold;
        texts[next] = text;
        next = (next + 1) % Kept;
        return text;
    }
}
