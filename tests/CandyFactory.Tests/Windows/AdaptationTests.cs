/*
 * Covers how the game adapts to its device: lowering the render resolution on slow wide screens,
 * shifting safe-area elements, and filling language texts. Screen size and platform text are set
 * by hand, and resolution switches are recorded in a list instead of being carried out. SafeAdapt
 * and LanguageComponent act when their object becomes active, so the objects are built inactive
 * and switched on last.
 */
using System.Numerics;
using CandyFactory.Tests.Core;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Windows;

public sealed class AdaptationTests : WindowTest
{
    readonly List<(int width, int height, bool full)> switches = [];

    /// <summary>
    /// Replaces the static hook, so a switch only adds an entry here and repeated switches can be
    /// counted.
    /// </summary>
    public AdaptationTests() => ResolutionManager.SwitchResolution = (w, h, f) => switches.Add((w, h, f));

    public override void Dispose()
    {
        EngineLog.Verbose = false;
        base.Dispose();
    }

    [Fact]
    public void A_slow_tall_screen_drops_to_720_wide_once_after_ten_seconds()
    {
        Screen.SetSize(1080, 2340);
        EngineLog.Verbose = true;
        using var log = new LogCapture();
        // Reading Instance creates the manager, which has to exist before the frames it is to
        // measure.
        _ = ResolutionManager.Instance;

        // Ten frames a second.
        Frames(95, 0.1f);
        // 95 frames make 9.5 s, still too early. The next 20 reach 11.5 s, and the 100 after them
        // give a second switch time to show up.
        Assert.Empty(switches);
        Frames(20, 0.1f);
        Frames(100, 0.1f);

        // The height keeps the proportions: 2340 * 720 / 1080 = 1560.
        Assert.Equal([(720, 1560, true)], switches);
        Assert.Equal((720, 1560), (ResolutionManager.RenderWidth, ResolutionManager.RenderHeight));
        Assert.Contains(log.Lines, l => l.Message.EndsWith("]:now ResolutionRatio width:1080 height:2340", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.EndsWith("]:reduce ResolutionRatio width:720 height:1560", StringComparison.Ordinal));
        Assert.Equal(10f, ResolutionManager.FPS, 0.5f);
    }

    /// <summary>
    /// The first row is slow at 10 frames a second but already 720 wide; the second is wide but
    /// runs at 60.
    /// </summary>
    [Theory]
    [InlineData(720, 1600, 0.1f)]
    [InlineData(1080, 2340, 1f / 60f)]
    public void A_narrow_screen_or_a_smooth_rate_keeps_the_resolution(int width, int height, float frame)
    {
        Screen.SetSize(width, height);
        _ = ResolutionManager.Instance;

        // About 15 s of frames at either rate, well past the ten seconds after which a switch
        // could come.
        Frames((int)(15f / frame), frame);

        Assert.Empty(switches);
        Assert.Equal(0, ResolutionManager.RenderWidth);
    }

    /// <summary>
    /// The move needs both a tall screen and an old API level: 26 moves, 28 does not, nor does 1080
    /// by 1920. A space before the number is accepted, and platform texts without an API level,
    /// even those with dashes and digits, move nothing.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, "Android OS 8.0.0 / API-26 (OPR6/1)", -88f)]
    [InlineData(1080, 2400, "Android OS 9 / API-28 (PPR1/1)", 0f)]
    [InlineData(1080, 1920, "Android OS 8.0.0 / API-26 (OPR6/1)", 0f)]
    [InlineData(1080, 2400, "Android OS / API- 26", -88f)]
    [InlineData(1080, 2400, "Linux 6.1.0-13-amd64 #1 SMP PREEMPT_DYNAMIC", 0f)]
    [InlineData(1080, 2400, "Microsoft Windows 10.0.19045", 0f)]
    [InlineData(1080, 2400, "Darwin 23.1.0 x-", 0f)]
    public void A_safe_area_element_moves_down_only_on_tall_screens_of_old_android(int width, int height, string platform, float expectedMove)
    {
        Screen.SetSize(width, height);

        var element = Element(platform, withRect: true);

        // Element starts at y = 100, so a move of -88 leaves it at 12.
        Assert.Equal(new Vector2(0f, 100f + expectedMove), element.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void A_safe_area_element_without_a_rectangle_says_so_and_nothing_moves()
    {
        Screen.SetSize(1080, 2400);
        using var log = new LogCapture();

        var element = Element("Android OS 8.0.0 / API-26 (OPR6/1)", withRect: false);

        Assert.Contains(log.Errors, e => e.EndsWith("]:RectTransfrom is null!", StringComparison.Ordinal));
        // The device is still recognised when there is no rectangle to move.
        Assert.Equal(Device.PhoneX, element.GetComponent<SafeAdapt>()!.device);
    }

    [Fact]
    public void A_language_text_fills_itself_when_enabled_and_shows_a_missing_key_as_itself()
    {
        var obj = new GameObject("lb_title");
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        var text = obj.AddComponent<Text>();
        var language = obj.AddComponent<LanguageComponent>();
        language.key = "Message_NoReadyAD";

        obj.SetActive(true);
        Assert.Equal("No video is ready", text.text);
        Assert.Same(text, language.text2);

        language.key = "No_Such_Key";
        // The text is looked up on enabling, so the object is switched off and on to apply the new
        // key.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal("No_Such_Key", text.text);
    }

    static GameObject Element(string? platform, bool withRect)
    {
        var obj = new GameObject("nd_top");
        obj.SetActive(false);
        if (withRect)
            obj.AddComponent<RectTransform>().anchoredPosition = new Vector2(0f, 100f);
        // The platform text must be set before activation, because SafeAdapt reads it when the
        // object wakes.
        var adapt = obj.AddComponent<SafeAdapt>();
        adapt.platformDescription = platform;
        obj.SetActive(true);
        return obj;
    }
}
