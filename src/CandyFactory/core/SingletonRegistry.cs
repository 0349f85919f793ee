/// <summary>
/// Remembers how to forget every plain singleton, so a test or a second boot in the same
/// process starts from a cold game. The game itself never calls <see cref="ResetAll"/>.
/// </summary>
public static class SingletonRegistry
{
    static readonly List<Action> resetters = [];

    /// <summary>Registers the action that clears one singleton's instance.</summary>
    public static void Track(Action reset) => resetters.Add(reset);

    /// <summary>Clears every singleton created so far.</summary>
    public static void ResetAll()
    {
        var toRun = resetters.ToArray();
        resetters.Clear();
        foreach (var reset in toRun)
            reset();
    }
}
