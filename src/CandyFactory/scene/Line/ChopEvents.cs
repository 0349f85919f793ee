/// <summary>The animation events a chopper's clip fires, which the chopping stations listen for.</summary>
public static class ChopEvents
{
    /// <summary>Blade 0 starts its down-stroke.</summary>
    public const string Down = "Down";

    /// <summary>Blade 0 starts its up-stroke (blade 1 comes down).</summary>
    public const string Up = "Up";
}
