using System.Globalization;
using Engine.Diagnostics;

/// <summary>
/// What a monkey run looks for: error lines in the log (a failed component's exception is one) and
/// money that is negative, NaN or infinite, sampled every frame in the wallet and in the factory's
/// gold waiting to be collected.
/// </summary>
public sealed class MonkeyWatch : IDisposable
{
    /// <summary>Error lines written since the watch began.</summary>
    public int errors;

    /// <summary>The first of them.</summary>
    public string? firstError;

    /// <summary>Samples that found an amount out of bounds.</summary>
    public int moneyFaults;

    /// <summary>The first such amount, and where it was.</summary>
    public string? firstMoneyFault;

    /// <summary>Frames sampled.</summary>
    public int samples;

    /// <summary>Starts counting the log's errors.</summary>
    public MonkeyWatch() => EngineLog.MessageLogged += OnLogged;

    /// <summary>Looks at the money as it stands now.</summary>
    public void Sample()
    {
        samples++;
        Check("gold", PlayerManager.Instance.Gold);
        Check("diamonds", PlayerManager.Instance.Diamond);
        if (WorldManager.Instance.CurrentWorldInfo is { } factory)
            Check("the factory's gold to collect", factory.CollectGold);
    }

    /// <summary>Counts <paramref name="value"/> as a fault when it is negative, NaN or infinite.</summary>
    public void Check(string what, double value)
    {
        if (double.IsFinite(value) && value >= 0d)
            return;
        moneyFaults++;
        firstMoneyFault ??= what + " was " + value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts an exception that escaped the frame as an error.</summary>
    public void Crashed(Exception e) => OnLogged(LogLevel.Error, "the run stopped on an exception: " + e);

    /// <summary>Stops counting.</summary>
    public void Dispose() => EngineLog.MessageLogged -= OnLogged;

    void OnLogged(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        errors++;
        firstError ??= message;
    }
}
