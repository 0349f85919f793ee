using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.UI;

namespace CandyFactory.Benchmarks.Scene;

/// <summary>
/// One 1/60 s frame with thirty floating gold labels and two coin bursts of eight coins in flight
/// (a finished label is followed by a new one, a landed burst sent again), against the same frame
/// with the camera and the pools but no effects. Both should allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class SceneEffectsBenchmarks
{
    const float FrameSeconds = 1f / 60f;

    /// <summary>Keeps the labels and bursts going.</summary>
    sealed class Load : Component
    {
        public int labels;
        public readonly List<CoinEffectComponent> bursts = [];
        int cut;
        Action<CoinEffectComponent>? again;

        protected internal override void Update()
        {
            var pool = NodePoolManager.Instance.GetPool(PoolType.TextAnimation);
            while (pool.GetList.Count < labels)
            {
                var label = NodePoolManager.Instance.GetNode<TextComponent>(PoolType.TextAnimation, WorldCanvas.Instance.transform)!;
                LabelFigures.ShowGain(label.lb!, 100 + cut++);
                label.ShowMove(new Vector3(cut % 7, 2f, 3f));
            }
            again ??= burst => burst.StartEffect(again);
            for (var i = 0; i < bursts.Count; i++)
            {
                if (bursts[i].endAction == null)
                    bursts[i].StartEffect(again);
            }
        }
    }

    [GlobalSetup(Target = nameof(WithEffects))]
    public void SetUpWithEffects() => Build(true);

    [GlobalSetup(Target = nameof(WithoutEffects))]
    public void SetUpWithoutEffects() => Build(false);

    [GlobalCleanup]
    public void CleanUp() => ProcessState.ResetAll();

    /// <summary>A frame with the effects in flight.</summary>
    [Benchmark]
    public void WithEffects() => GameLoop.Step(FrameSeconds);

    /// <summary>The same frame without them.</summary>
    [Benchmark(Baseline = true)]
    public void WithoutEffects() => GameLoop.Step(FrameSeconds);

    static void Build(bool withEffects)
    {
        ProcessState.ResetAll();
        PlayerPrefs.UseMemory();
        SceneWidgetTemplates.Register();
        UIEffectTemplate.Register();
        var eye = new GameObject("Eye") { tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.transform.position = new Vector3(-5f, 14f, -2f);
        eye.transform.localEulerAngles = new Vector3(45f, 68f, 0f);
        new GameObject("WorldCanvas").AddComponent<WorldCanvas>();
        NodePoolManager.Instance.AddNodePool(PoolType.TextAnimation, new global::Engine.Assets.TemplateRef("Prefabs/LbText"));
        var load = new GameObject("Load").AddComponent<Load>();
        if (withEffects)
        {
            load.labels = 30;
            for (var i = 0; i < 2; i++)
            {
                var canvas = UI.GenerateWorldCanvas(new GameObject("Holder" + i).transform, false);
                var burst = global::Engine.Assets.Templates.Instantiate(UIEffectTemplate.GoldBurstPath, canvas.transform)!.GetComponent<CoinEffectComponent>()!;
                burst.gameObject.SetActive(true);
                burst.targetPos = eye.transform;
                load.bursts.Add(burst);
            }
        }
        for (var i = 0; i < 600; i++)
            GameLoop.Step(FrameSeconds);
    }
}
