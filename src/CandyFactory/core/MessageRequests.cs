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

    /// <summary>Forgets the subscribers and the last text (a cold start).</summary>
    public static void Reset()
    {
        Requested = null;
        LastText = null;
    }
}
