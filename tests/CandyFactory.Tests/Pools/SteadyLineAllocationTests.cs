/*
 * Runs a small production line on the real game loop and compares the thread's allocated bytes
 * before and after a stretch of frames. GameLoop.Step drives Line.Update, which recycles the
 * oldest pack and label, takes new ones, starts their tweens and emits three events. A first
 * stretch fills the pools and warms the code; the second is measured. The listeners' totals then
 * prove that the frames really did their work.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;

namespace CandyFactory.Tests.Pools;

/// <summary>
/// A production line's steady frame allocates nothing once warm: every frame it takes a pack from
/// its pool and a floating label from the typed pools, tweens them, announces gold and a level change on
/// the bus to a few listeners and gives back what it took some frames before. The benchmarks measure the
/// cost; this test holds the line at zero bytes.
/// </summary>
public sealed class SteadyLineAllocationTests : PoolTest
{
    const string PackPath = "Tests/Pools/QuietPack";
    const string TagPath = "Tests/Pools/QuietTag";
    /// <summary>
    /// At 60 frames a second, 24 frames are 0.4 s, longer than either tween (0.2 s each), so
    /// objects go back with their tweens finished.
    /// </summary>
    const int InFlight = 24;
    const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// The hooks here and in QuietTag only set a field. The recording hooks of the other tests grow
    /// a list, which would show up as allocation.
    /// </summary>
    sealed class QuietPack : BasePool
    {
        public int uses;

        public override void ReuseNode() => uses++;
    }

    sealed class QuietTag : AbstractPool
    {
        public bool shown;

        public override void ReuseNode() => shown = true;

        public override void RecycleNode() => shown = false;
    }

    sealed class Listener
    {
        public double gold;
        public double stored;
        public int changes;

        public void OnGold(double amount) => gold += amount;

        public void OnGoldChange(string key, double before, double after) => stored = after;

        public void OnLevelChange() => changes++;
    }

    /// <summary>Cuts once a frame and gives back the pack and label of InFlight frames ago.</summary>
    sealed class Line : Component
    {
        static readonly Vector3 Drop = new(0f, -1f, 0f);

        readonly GameObject?[] packs = new GameObject?[InFlight];
        readonly GameObject?[] tags = new GameObject?[InFlight];
        public BasePoolComponent pool = null!;
        int slot;

        protected internal override void Update()
        {
            // The slot is still empty during the first 24 frames. Recycling comes before the gets
            // below, so the pool settles at 24 packs instead of 25.
            if (packs[slot] is { } oldPack)
                pool.RecycleNode(oldPack);
            if (tags[slot] is { } oldTag)
                NodePoolManager.Instance.RecycleNode(oldTag);
            var pack = pool.GetNode(transform)!;
            // A reused pack may still lie where its last drop ended, so each drop starts from zero
            // again.
            pack.transform.localPosition = Vector3.Zero;
            pack.transform.DOLocalMove(Drop, 0.2f).SetEase(Ease.OutBack);
            var tag = NodePoolManager.Instance.GetNode(PoolType.TextAnimation, transform)!;
            tag.transform.DOScale(1.3f, 0.1f).SetLoops(2, LoopType.Yoyo);
            packs[slot] = pack;
            tags[slot] = tag;
            slot = (slot + 1) % InFlight;
            EventManager.Instance.EmitEvent(EventEnum.GetGold, 12.5);
            // The pack was just put at zero under a line at the origin, so the value sent is
            // exactly 100.
            EventManager.Instance.EmitEvent(EventEnum.GoldChange, "Gold", 0.0, pack.transform.position.Y + 100.0);
            EventManager.Instance.EmitEvent(EventEnum.Factory_ResearchChange);
        }
    }

    [Fact]
    public void A_warm_line_frame_of_pools_tweens_and_events_allocates_nothing()
    {
        Templates.Register(PackPath, static () =>
        {
            var pack = new GameObject("Pack");
            pack.AddComponent<QuietPack>();
            return pack;
        });
        Templates.Register(TagPath, static () =>
        {
            var tag = new GameObject("LbText");
            tag.AddComponent<QuietTag>();
            return tag;
        });
        NodePoolManager.Instance.AddNodePool(PoolType.TextAnimation, new TemplateRef(TagPath));
        var listeners = new Listener[3];
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i] = new Listener();
            // The delegates are created here, once, so emitting in the measured frames needs no
            // new ones.
            EventManager.Instance.RegisterEvent<double>(EventEnum.GetGold, listeners[i].OnGold);
            EventManager.Instance.RegisterEvent<string, double, double>(EventEnum.GoldChange, listeners[i].OnGoldChange);
            EventManager.Instance.RegisterEvent(EventEnum.Factory_ResearchChange, listeners[i].OnLevelChange);
        }
        var line = new GameObject("Line").AddComponent<Line>();
        line.pool = BasePoolComponent.Init(new TemplateRef(PackPath), null, null);
        // 120 frames go round the 24 slots five times, so reuse has long begun when measuring
        // starts.
        for (var i = 0; i < 120; i++)
            GameLoop.Step(FrameSeconds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            GameLoop.Step(FrameSeconds);
        // Taken before the asserts, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Both stretches count: 240 frames with one event of each kind, and 240 x 12.5 = 3000
        // gold.
        Assert.Equal(240, listeners[0].changes);
        Assert.Equal(100.0, listeners[1].stored);
        Assert.Equal(240 * 12.5, listeners[2].gold);
        Assert.Equal(InFlight, line.pool.GetList.Count);
        Assert.Equal(0, allocated);
    }
}
