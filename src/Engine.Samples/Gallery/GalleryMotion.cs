using Engine.Scene;
using Engine.Time;
using Engine.UI;

namespace Engine.Samples.Gallery;

/// <summary>
/// Keeps the gallery moving so every widget is seen changing: a bar and a radial dial filling and
/// emptying, groups fading in and out one after the other, and the dial's percentage counting with
/// it (from texts made once, so the motion allocates nothing).
/// </summary>
internal sealed class GalleryMotion : Component
{
    static readonly string[] percents = MakePercents();

    public readonly List<Image> breathingFills = [];
    public readonly List<CanvasGroup> fades = [];
    public Image? dial;
    public Text? dialLabel;

    protected override void Update()
    {
        var t = (float)GameTime.Time;
        for (var i = 0; i < breathingFills.Count; i++)
            breathingFills[i].fillAmount = 0.5f + (0.45f * MathF.Sin((t * 1.3f) + (i * 1.7f)));
        for (var i = 0; i < fades.Count; i++)
            fades[i].alpha = 0.5f + (0.5f * MathF.Sin((t * 2f) - (i * 1.1f)));
        if (dial != null)
        {
            // Fills over three seconds, holds full for a moment, starts again.
            var amount = MathF.Min(1f, (t % 3.6f) / 3f);
            dial.fillAmount = amount;
            if (dialLabel != null)
                dialLabel.text = percents[(int)MathF.Round(amount * 100f)];
        }
    }

    static string[] MakePercents()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++)
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
