using System.Globalization;
using Engine.Runtime;
using Engine.Time;

/// <summary>
/// Watches the frame rate (a sample every 0.5 s of real time, the last eight kept) and, once the game
/// has run 10 s and the average of those samples is below 25, lowers the render resolution once to
/// 720 pixels wide at the window's proportions. On a desktop the screen is the window; the lowered
/// size is handed to <see cref="SwitchResolution"/>, which the window backend honours.
/// </summary>
public class ResolutionManager : SingletonMonoBehavior<ResolutionManager>
{
    /// <summary>Number of rate samples averaged.</summary>
    public const int fpsArrayLen = 8;

    /// <summary>The rate below which the resolution is lowered.</summary>
    public const int standardFPS = 25;

    /// <summary>The width the resolution is lowered to.</summary>
    public const int ReducedWidth = 720;

    /// <summary>Seconds of real time before the resolution may be lowered.</summary>
    public const float WarmUpSeconds = 10f;

    /// <summary>Seconds between two rate samples.</summary>
    public float f_UpdateInterval = 0.5f;

    /// <summary>Real time of the last sample.</summary>
    public float f_LastInterval;

    /// <summary>Frames since the last sample.</summary>
    public int i_Frames;

    /// <summary>The last sampled rate.</summary>
    public float f_Fps;

    /// <summary>The last samples.</summary>
    public float[] fpsArray = new float[fpsArrayLen];

    /// <summary>The next sample's slot.</summary>
    public int fpsIndex;

    /// <summary>
    /// Switches the render resolution (width, height, full-screen). The window backend sets it; until
    /// then the wish is only recorded in <see cref="RenderWidth"/> and <see cref="RenderHeight"/>.
    /// </summary>
    [field: ProcessWide("the window host follows the requests")]
    public static Action<int, int, bool>? SwitchResolution { get; set; }

    /// <summary>The render width asked for, 0 while the window's own is used.</summary>
    public static int RenderWidth { get; private set; }

    /// <summary>The render height asked for, 0 while the window's own is used.</summary>
    public static int RenderHeight { get; private set; }

    bool reduced;

    /// <summary>The last sampled frame rate (0 before the manager exists).</summary>
    public static float FPS => HasInstance ? Instance.f_Fps : 0f;

    /// <summary>Creation: the screen size in the log.</summary>
    public override void Init()
    {
        ProcessState.Join(typeof(ResolutionManager), static () => RenderWidth = RenderHeight = 0);
        Log(string.Format(CultureInfo.InvariantCulture, "now ResolutionRatio width:{0} height:{1}", Screen.width, Screen.height));
        f_LastInterval = (float)GameTime.RealtimeSinceStartup;
    }

    /// <summary>Each frame: a sample, then the check once the warm-up is over and the rate is low.</summary>
    protected override void Update()
    {
        var now = (float)GameTime.RealtimeSinceStartup;
        Sample(now);
        if (now > WarmUpSeconds && Average() < standardFPS)
            CheckResolution();
    }

    void Sample(float now)
    {
        i_Frames++;
        if (now <= f_LastInterval + f_UpdateInterval)
            return;
        f_Fps = i_Frames / (now - f_LastInterval);
        i_Frames = 0;
        f_LastInterval = now;
        fpsArray[fpsIndex] = f_Fps;
        fpsIndex = (fpsIndex + 1) % fpsArrayLen;
    }

    float Average()
    {
        var sum = 0f;
        foreach (var sample in fpsArray)
            sum += sample;
        return sum / fpsArrayLen;
    }

    /// <summary>Lowers the resolution to 720 wide when the screen is wider; at most once a run.</summary>
    void CheckResolution()
    {
        // A desktop window keeps its size after the switch, so remember that it happened.
        if (reduced)
            return;
        int w = Screen.width, h = Screen.height;
        if (w <= ReducedWidth)
            return;
        var reducedHeight = (int)((long)h * ReducedWidth / w);
        if (reducedHeight >= h)
            return;
        reduced = true;
        Log(string.Format(CultureInfo.InvariantCulture, "reduce ResolutionRatio width:{0} height:{1}", ReducedWidth, reducedHeight));
        RenderWidth = ReducedWidth;
        RenderHeight = reducedHeight;
        SwitchResolution?.Invoke(ReducedWidth, reducedHeight, true);
    }
}
