/// <summary>How many of each action the monkey has done.</summary>
public sealed class MonkeyTally
{
    /// <summary>Presses and releases of the left button in one place.</summary>
    public int clicks;

    /// <summary>Finger drags from one point to another.</summary>
    public int drags;

    /// <summary>Wheel turns, each of one to three notches.</summary>
    public int wheels;

    /// <summary>Key presses, each held for a few frames.</summary>
    public int keys;

    /// <summary>Every action.</summary>
    public int Total => clicks + drags + wheels + keys;

    /// <inheritdoc />
    public override string ToString() =>
        Total + " actions: " + clicks + " clicks, " + drags + " drags, " + wheels + " wheel turns, " + keys + " key presses";
}
