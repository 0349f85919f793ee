using System.Globalization;
using Engine.Runtime;

/// <summary>The chance shown on each segment ("20%"), made once per segment.</summary>
public static class SpinChanceTexts
{
    static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    [ProcessWide("a cache of constant texts")]
    static readonly Dictionary<int, string> texts = [];

    /// <summary>The chance of segment <paramref name="id"/> as a whole percentage.</summary>
    public static string For(int id)
    {
        if (!texts.TryGetValue(id, out var text))
        {
            text = string.Format(Culture, "{0:p0}", SpinOdds.Chance(id));
            texts[id] = text;
        }
        return text;
    }
}
