using BenchmarkDotNet.Attributes;
using Engine.Runtime;
using Engine.Storage;

namespace CandyFactory.Benchmarks.Windows;

/// <summary>
/// The window layer in steady state: a window that pops in and shrinks out again (show, close and
/// both effects over 12 frames), a whole toast (show, 2.4 s of frames, close) and one frame with the
/// debug overlay's immediate-mode pass. Once warm none of them should allocate beyond the show call's
/// argument array.
/// </summary>
[MemoryDiagnoser]
public class WindowBenchmarks
{
    const float Frame = 0.05f;

    [GlobalSetup]
    public void SetUp()
    {
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
        PlayerPrefs.UseMemory();
        WindowTemplates.Register();
        // The unlock window is only the test piece here: its close asks for no advert.
        Connector.Instance.IsCanShowUnlockAd = static () => false;
        var canvas = UI.Instance.CreateForm<UILock>()!;
        canvas.baseUI!.ShowEffectType = ShowEffectEnum.FromCenter;
        canvas.baseUI.CloseEffectType = CloseEffectEnum.ToCenter;
        UI.Instance.CreateForm<UIMessage>();
        UI.Instance.ShowForm<UIFPS>();
        // Warm every pool the runs will touch.
        PopAndShrink();
        Toast();
        GameLoop.Step(Frame);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        GameLoop.Reset();
        SingletonRegistry.ResetAll();
    }

    /// <summary>Shows a window with its entry effect, closes it with its exit effect, 12 frames in all.</summary>
    [Benchmark]
    public void PopAndShrink()
    {
        UI.Instance.ShowForm<UILock>();
        for (var i = 0; i < 5; i++)
            GameLoop.Step(Frame);
        UI.Instance.CloseForm<UILock>();
        for (var i = 0; i < 7; i++)
            GameLoop.Step(Frame);
    }

    /// <summary>A toast from its show to its close: 50 frames of 0.05 s.</summary>
    [Benchmark]
    public void Toast()
    {
        UI.Instance.ShowForm<UIMessage, string>("Not much cash");
        for (var i = 0; i < 50; i++)
            GameLoop.Step(Frame);
    }

    /// <summary>One frame with the debug overlay shown.</summary>
    [Benchmark(Baseline = true)]
    public void DebugOverlayFrame() => GameLoop.Step(Frame);
}
