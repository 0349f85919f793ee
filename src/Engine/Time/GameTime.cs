namespace Engine.Time;

/// <summary>
/// Frame time as the game sees it. The host advances it once per frame; tests drive the host
/// with exact frame lengths, so nothing here reads a real clock.
/// </summary>
public static class GameTime
{
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    static float timeScale = 1f;

    /// <summary>Scaled length of the current frame in seconds.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real length of the current frame in seconds, unaffected by the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public static double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames run since the host started; the first frame is frame 1.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>Length of a fixed step in scaled seconds.</summary>
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Multiplier of frame time; 0 stops every scaled clock (the game's pause).</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Starts a new frame of the given real length.</summary>
    internal static void BeginFrame(float realDeltaTime)
    {
        if (realDeltaTime < 0f || float.IsNaN(realDeltaTime))
            realDeltaTime = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDeltaTime;
        DeltaTime = realDeltaTime * timeScale;
        RealtimeSinceStartup += realDeltaTime;
        Time += DeltaTime;
    }

    /// <summary>Back to the state of a fresh start (used by the host when it is reset).</summary>
    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        Time = 0d;
        RealtimeSinceStartup = 0d;
        FrameCount = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
    }
}
