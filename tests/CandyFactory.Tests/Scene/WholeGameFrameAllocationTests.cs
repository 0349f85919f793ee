using Engine.Scene;
using Engine.UI;

namespace CandyFactory.Tests.Scene;

/// <summary>
/// A steady frame of the whole game allocates nothing: the busiest factory (every workshop of the
/// last factory at level 25, the Speed buff on) with the main screen and the player bar shown,
/// while the player presses the collect sign now and then, and the first factory climbing (its
/// signs waiting for their level-up prices). So the collect amount counts up and drops, the
/// wallet's figure and the signs' "in …" waits change, the buff timer counts down, gold labels
/// rise over the cuts and coin bursts fly to the player bar. As in
/// <see cref="FactoryFrameAllocationTests"/>, the physics' contact sets may still meet a new size
/// now and then, so the test asks for two windows of 600 frames without a byte among twelve: a text
/// made per change of a figure (several a second here) leaves no window clean.
/// </summary>
public sealed class WholeGameFrameAllocationTests : FactorySceneGame
{
    const float SteadyFrame = 1f / 60f;
    const int WindowFrames = 600;
    const int MostWindows = 12;

    /// <summary>The player: presses the collect sign every few seconds and notes what flies.</summary>
    sealed class Player : Component
    {
        public CollectComponent? sign;
        public int presses;
        public int mostLabels;
        public int mostCoins;
        float clock;

        protected internal override void Update()
        {
            mostLabels = Math.Max(mostLabels, NodePoolManager.Instance.GetPool(PoolType.TextAnimation).GetList.Count);
            mostCoins = Math.Max(mostCoins, NodePoolManager.Instance.GetPool(PoolType.GoldEffectCoin).GetList.Count);
            clock += Engine.Time.GameTime.DeltaTime;
            if (clock < 4f || sign == null)
                return;
            clock = 0f;
            sign.OnClick("btn_Collect");
            presses++;
        }
    }

    public static TheoryData<string> Factories => ["busiest", "first, climbing"];

    [Theory]
    [MemberData(nameof(Factories))]
    public void A_steady_frame_of_the_whole_game_with_the_main_screen_allocates_nothing(string factory)
    {
        var busiest = factory == "busiest";
        var scene = busiest
            ? Open(WorldManager.Instance.WorldList.Count, [25, 25, 25, 25, 25, 25], speedBuff: true)
            : Open(1, [12, 8, 4], speedBuff: true);
        var main = UI.Instance.GetForm<UIMain>(true)!;
        var player = new GameObject("Player").AddComponent<Player>();
        player.sign = main.collectSign;
        Step(6000, 0.1f);
        if (!busiest)
        {
            // An empty wallet: the level-up prices are minutes of production away.
            PlayerManager.Instance.AddGold(-PlayerManager.Instance.Gold);
            Step(60, SteadyFrame);
        }

        var labels = new List<(string What, Text Label)>
        {
            ("collect amount", main.collectSign!.lb_collectGold!),
            ("buff time", SceneGraph.FindObjectOfType<TimeProgress>()!.lb_SpeedTime!),
            ("wallet", UI.Instance.GetForm<UIPlayer>(true)!.GetComponentInChildren<CurrencyComponent>()!.lb_gold!),
        };
        // The climbing factory's signs wait for their level-up prices ("in 3m 20s").
        foreach (var sign in scene.GetComponentsInChildren<PlantInfoComponent>())
        {
            if (sign.lb_wait is { } wait && wait.gameObject.activeInHierarchy)
                labels.Add(("wait of " + sign.gameObject.name, wait));
        }
        Assert.True(busiest || labels.Count > 3, "no sign waits for its price");
        var before = labels.ConvertAll(l => l.Label.text);
        player.presses = player.mostLabels = player.mostCoins = 0;

        var clean = TwoCleanWindows(WindowFrames, MostWindows, out var windows);

        Assert.True(UI.Instance.IsShown(UIMain.TemplatePath) && UI.Instance.IsShown(UIPlayer.TemplatePath));
        for (var i = 0; i < labels.Count; i++)
            Assert.True(before[i] != labels[i].Label.text, "the " + labels[i].What + " stayed \"" + before[i] + "\"");
        Assert.True(player.presses > 0 && player.mostLabels > 0 && player.mostCoins > 0,
            player.presses + " presses, at most " + player.mostLabels + " labels and " + player.mostCoins + " coins in flight");
        if (busiest)
            Assert.True(scene.candyList.Count > 100, "only " + scene.candyList.Count + " packs in flight");
        Assert.True(clean, "bytes allocated per window of " + WindowFrames + " frames: " + string.Join(", ", windows));
    }
}
