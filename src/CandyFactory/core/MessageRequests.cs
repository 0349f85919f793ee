using Engine.Runtime;

/// <summary>
/// How models ask for the message toast ("Not much cash") without knowing the windows: they call
/// <see cref="Show"/>, and the window layer, which subscribes at start, shows UIMessage with the text.
/// </summary>
public static class MessageRequests
{
    static MessageRequests() => ProcessState.Join(typeof(MessageRequests), Reset);

    /// <summary>Raised with the text to show.</summary>
    public static event Action<string>? Requested;

    /// <summary>The last text asked for (the debug overlay and tests read it).</summary>
    public static string? LastText { get; private set; }

    /// <summary>Asks for the toast with a text.</summary>
    public static void Show(string text)
    {
        LastText = text;
        Requested?.Invoke(text);
    }

    static readonly List<string> held = [];
    static bool playing;

    /// <summary>Texts waiting for the game to be on screen.</summary>
    public static IReadOnlyList<string> HeldTexts => held;

    /// <summary>
    /// Shows a text once the factory is on screen (the switch to it closes every window, so a
    /// toast shown while loading would be lost), or at once when it already is.
    /// </summary>
    public static void ShowWhenPlaying(string text)
    {
        if (playing)
            Show(text);
        else
            held.Add(text);
    }

    /// <summary>The factory is on screen: shows the latest held text (the news that is still true).</summary>
    public static void StartPlaying()
    {
        playing = true;
        if (held.Count == 0)
            return;
        var text = held[^1];
        held.Clear();
        Show(text);
    }

    /// <summary>Forgets the subscribers, the held texts and the last text (a cold start).</summary>
    public static void Reset()
    {
        Requested = null;
        LastText = null;
        held.Clear();
        playing = false;
    }
}
