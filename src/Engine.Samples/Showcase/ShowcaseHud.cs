/*
 * Copies the counts held by the gate, chopper, bin and button into text labels once a frame, in
 * LateUpdate. Its private fields remember the numbers last written, so a frame without a change
 * builds no strings.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace Engine.Samples.Showcase;

/// <summary>Keeps the showcase's on-screen counters up to date, rewriting a label only when its number changes.</summary>
internal sealed class ShowcaseHud : Component
{
    /// <summary>
    /// -1 cannot equal a count that starts at 0, so the first frame with a label writes it.
    /// </summary>
    int knives = -1;
    int downs = -1;
    int ups = -1;
    int binned = -1;
    int taps = -1;

    public Text? Knives { get; set; }

    public Text? Chops { get; set; }

    public Text? Binned { get; set; }

    public Text? Taps { get; set; }

    public KnifeGate? Gate { get; set; }

    public ShowcaseChopper? Chopper { get; set; }

    public ShowcaseBin? Bin { get; set; }

    /// <summary>Clicks of the world canvas's button.</summary>
    public int ButtonTaps { get; set; }

    protected override void LateUpdate()
    {
        Show(Knives, Gate?.contacts ?? 0, ref knives);
        Show(Binned, Bin?.Landed ?? 0, ref binned);
        Show(Taps, ButtonTaps, ref taps);
        var chopper = Chopper;
        if (Chops != null && chopper != null && (chopper.Downs != downs || chopper.Ups != ups))
        {
            downs = chopper.Downs;
            ups = chopper.Ups;
            Chops.text = string.Create(CultureInfo.InvariantCulture, $"Down {downs} / Up {ups}");
        }
    }

    static void Show(Text? label, int value, ref int shown)
    {
        // A missing label returns before shown changes, so one assigned later still gets the
        // current number.
        if (label == null || value == shown)
            return;
        shown = value;
        label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
