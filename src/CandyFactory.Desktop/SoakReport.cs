using Engine.Time;

namespace CandyFactory.Desktop;

/// <summary>For long runs (--report-every): prints a <see cref="PoolCensus"/> line at the start and then every period of unscaled game time.</summary>
public class SoakReport : BaseMonBehaviour
{
    /// <summary>Seconds of unscaled game time between two lines.</summary>
    public double periodSeconds = 600;

    /// <summary>Where the lines go.</summary>
    public TextWriter output = Console.Out;

    double nextLine;

    /// <inheritdoc />
    protected override void Update()
    {
        var elapsed = GameTime.RealtimeSinceStartup;
        if (elapsed < nextLine)
            return;
        nextLine = elapsed + periodSeconds;
        output.WriteLine(PoolCensus.Take().Line(elapsed));
        output.Flush();
    }
}
