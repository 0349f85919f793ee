using Engine.UI;

/// <summary>
/// The line under a sign's price that the wallet cannot pay yet: how long the current production
/// needs to afford it ("in 2m 10s"). Hidden when the price is payable or nothing is produced; the
/// text is rewritten only when the shown wait changes, so a steady frame writes nothing.
/// </summary>
public sealed class AffordWaitView
{
    /// <summary>The wait for no line.</summary>
    public const long None = -1;

    // The wait last shown; a value no wait has before the first show.
    long shown = long.MinValue;

    /// <summary>The wait last shown, or <see cref="None"/>.</summary>
    public long Shown => shown < 0 ? None : shown;

    /// <summary>
    /// The whole seconds the player waits for <paramref name="price"/>: the wallet and the current
    /// factory's gathered gold (a collect away) against all factories' production; <see cref="None"/>
    /// when the wallet can pay it or nothing is produced.
    /// </summary>
    public static long For(double price)
    {
        var wallet = PlayerManager.Instance;
        if (wallet.CheckEnoughCount(price, false))
            return None;
        var perSecond = Connector.Instance.IsFilled(ConnectorMember.ProduceSpeedSec) ? Connector.Instance.ProduceSpeedSec() : 0d;
        if (!(perSecond > 0))
            return None;
        var gathered = WorldManager.Instance.CurrentWorldInfo?.CollectGold ?? 0d;
        var wait = AffordTime.SecondsToAfford(price, wallet.Gold + gathered, perSecond);
        return wait > 0 ? wait : None;
    }

    /// <summary>How far the price rises while the line shows under it, in widget units.</summary>
    public const float PriceLift = 14f;

    // The price's height on its button without the line, read at the first show.
    float? priceRest;

    /// <summary>
    /// Shows <paramref name="seconds"/> on the wait label under the price (hidden for <see cref="None"/>),
    /// lifting the price to make room; only a change is written.
    /// </summary>
    /// <returns>Whether the line is shown.</returns>
    public bool Show(Text? wait, Text? price, long seconds)
    {
        if (seconds < 0)
            seconds = None;
        var showing = seconds >= 0;
        if (seconds == shown)
            return showing;
        shown = seconds;
        if (wait == null)
            return showing;
        if (wait.gameObject.activeSelf != showing)
            wait.gameObject.SetActive(showing);
        if (showing)
            LabelFigures.ShowAffordWait(wait, seconds);
        if (price?.gameObject.GetComponent<RectTransform>() is { } place)
        {
            priceRest ??= place.anchoredPosition.Y;
            place.anchoredPosition = new System.Numerics.Vector2(place.anchoredPosition.X, priceRest.Value + (showing ? PriceLift : 0f));
        }
        return showing;
    }

    /// <summary>Forgets what was shown, so the next show writes the text (after a language switch).</summary>
    public void Forget() => shown = long.MinValue;
}
