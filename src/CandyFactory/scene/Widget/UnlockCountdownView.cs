using Engine.Scene;
using Engine.UI;

/// <summary>
/// The countdown half of an unlock sign: the time left as a clock and a bar filled by the part
/// waited. Texts are rewritten only when the shown second changes.
/// </summary>
public sealed class UnlockCountdownView
{
    long shownSeconds = -1;

    /// <summary>The part of a countdown of <paramref name="fullSeconds"/> already waited; 0 for a countdown of no length.</summary>
    public static float Waited(double leftSeconds, double fullSeconds) =>
        fullSeconds <= 0 ? 0f : (float)Math.Clamp((fullSeconds - leftSeconds) / fullSeconds, 0d, 1d);

    /// <summary>Shows the time left and the waited part.</summary>
    public void Show(Text? label, Image? bar, double leftSeconds, double fullSeconds)
    {
        var whole = CountdownText.WholeSeconds(leftSeconds);
        if (label != null && whole != shownSeconds)
            LabelFigures.ShowClock(label, whole);
        shownSeconds = whole;
        if (bar != null)
            bar.fillAmount = Waited(leftSeconds, fullSeconds);
    }

    /// <summary>Forgets what was shown, so the next show writes the text.</summary>
    public void Forget() => shownSeconds = -1;

    /// <summary>Shows <paramref name="counting"/> or <paramref name="locked"/>, never both.</summary>
    public static void Toggle(GameObject? counting, GameObject? locked, bool isCounting)
    {
        if (counting != null && counting.activeSelf != isCounting)
            counting.SetActive(isCounting);
        if (locked != null && locked.activeSelf == isCounting)
            locked.SetActive(!isCounting);
    }
}
