/*
 * Measures the managed memory allocated by the game loop while gold labels and coin bursts run
 * without a break. Scene builds the camera, the world canvas, the label pool and a Load component,
 * whose Update tops up the labels and starts idle bursts in each frame. The test runs 600 frames
 * to warm up, checks that effects are in flight, and then counts bytes over 240 more. The counter
 * covers the calling thread only.
 */
using System.Numerics;
using CandyFactory.Tests.Game;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Scene;

/// <summary>
/// Thirty floating gold labels and two coin bursts kept in flight allocate nothing once warm: a
/// finished label is followed by a new one from the pool, a landed burst is sent again.
/// </summary>
public sealed class SteadyEffectsAllocationTests : ColdGame
{
    const float FrameSeconds = 1f / 60f;

    /// <summary>Keeps the labels and bursts going.</summary>
    sealed class Load : Component
    {
        public int labels = 30;
        public List<CoinEffectComponent> bursts = [];
        /// <summary>
        /// Counts the labels made, giving each a new figure and a place. The first shows 100 and
        /// moves at x = 1, since the count has already been raised by then.
        /// </summary>
        int cut;
        Action<CoinEffectComponent>? again;

        protected internal override void Update()
        {
            var pool = NodePoolManager.Instance.GetPool(PoolType.TextAnimation);
            // GetList has to grow with each GetNode, or this loop would not end. All missing
            // labels are made in the same frame, so the first Update makes 30.
            while (pool.GetList.Count < labels)
            {
                var label = NodePoolManager.Instance.GetNode<TextComponent>(PoolType.TextAnimation, WorldCanvas.Instance.transform)!;
                LabelFigures.ShowGain(label.lb!, 100 + cut++);
                label.ShowMove(new Vector3(cut % 7, 2f, 3f));
            }
            // Kept in a field because the lambda captures this object: a new delegate per frame
            // would itself allocate and spoil the count. It hands itself on, so a finished burst
            // starts again with the same callback.
            again ??= burst => burst.StartEffect(again);
            for (var i = 0; i < bursts.Count; i++)
            {
                // A null endAction is taken to mean that the burst is idle; one with a callback is
                // left to finish.
                if (bursts[i].endAction == null)
                    bursts[i].StartEffect(again);
            }
        }
    }

    static Load Scene(bool withEffects)
    {
        SceneWidgetTemplates.Register();
        UIEffectTemplate.Register();
        var eye = new GameObject("Eye") { tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.transform.position = new Vector3(-5f, 14f, -2f);
        eye.transform.localEulerAngles = new Vector3(45f, 68f, 0f);
        new GameObject("WorldCanvas").AddComponent<WorldCanvas>();
        NodePoolManager.Instance.AddNodePool(PoolType.TextAnimation, new Engine.Assets.TemplateRef("Prefabs/LbText"));
        var load = new GameObject("Load").AddComponent<Load>();
        if (!withEffects)
        {
            load.labels = 0;
            return load;
        }
        for (var i = 0; i < 2; i++)
        {
            var canvas = UI.GenerateWorldCanvas(new GameObject("Holder" + i).transform, false);
            var burst = Engine.Assets.Templates.Instantiate(UIEffectTemplate.GoldBurstPath, canvas.transform)!.GetComponent<CoinEffectComponent>()!;
            burst.gameObject.SetActive(true);
            burst.targetPos = eye.transform;
            load.bursts.Add(burst);
        }
        return load;
    }

    [Fact]
    public void Thirty_labels_and_two_coin_bursts_in_flight_allocate_nothing_once_warm()
    {
        Scene(true);
        for (var i = 0; i < 600; i++)
            GameLoop.Step(FrameSeconds);
        // Without these two checks a scene in which nothing flies would also pass the count of
        // zero bytes.
        Assert.Equal(30, NodePoolManager.Instance.GetPool(PoolType.TextAnimation).GetList.Count);
        Assert.NotEmpty(NodePoolManager.Instance.GetPool(PoolType.GoldCoin).GetList);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 240; i++)
            GameLoop.Step(FrameSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
