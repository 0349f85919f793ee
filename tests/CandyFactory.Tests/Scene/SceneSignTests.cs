/*
 * Reads the scene's signs and labels after putting the game in a known state, either with Open at
 * given workshop levels or by running a fresh game. Values are set through the game's own managers
 * and the widgets are read afterwards, so frames have to run in between wherever a widget
 * refreshes itself. Labels are pooled nodes that get reused, which is why they are followed
 * through the pool's list and their isStart flag.
 */
using System.Numerics;
using Engine.Scene;

namespace CandyFactory.Tests.Scene;

/// <summary>What the workshop and factory signs show, the guide's finger, and the floating gold label's life.</summary>
public class SceneSignTests : FactorySceneGame
{
    /// <summary>
    /// Stars are child objects that are switched on or off, so the rating is the number of active
    /// children.
    /// </summary>
    static int StarsShown(PlantInfoComponent sign)
    {
        var shown = 0;
        for (var i = 0; i < sign.Star!.childCount; i++)
        {
            if (sign.Star.GetChild(i).gameObject.activeSelf)
                shown++;
        }
        return shown;
    }

    /// <summary>
    /// Both figures follow the level out of 25: level 24 fills 24 / 25 = 0.96 and shows four stars,
    /// one for each five full levels. At level 25 the reset button replaces the level button; after
    /// a stage up it stays visible but cannot be pressed and reads "Max".
    /// </summary>
    [Theory]
    [InlineData(10, 0, 2, 0.4f, true, false, false)]
    [InlineData(24, 0, 4, 0.96f, true, false, false)]
    [InlineData(25, 0, 5, 1f, false, true, true)]
    [InlineData(25, 1, 5, 1f, false, true, false)]
    public void The_workshop_sign_shows_stars_bar_and_the_button_its_level_and_stage_call_for(
        int level, int stage, int stars, float fill, bool levelShown, bool resetShown, bool resetPressable)
    {
        var scene = Open(1, [level]);
        var plant = scene.lineList[0].plantInfo!;
        if (stage > 0)
        {
            Assert.True(plant.StageUp());
            // The level is set again after the stage up, so the sign is read at the row's level
            // whatever the stage change did to it.
            plant.SetDebugState(true, level);
        }
        var sign = scene.lineList[0].plantInfoComponent!;
        sign.ShowPlantInfo();

        Assert.Equal("Lv:" + level, sign.lb_level!.text);
        Assert.Equal(stars, StarsShown(sign));
        Assert.Equal(fill, sign.progress!.fillAmount, 4);
        Assert.Equal(levelShown, sign.btn_Level!.gameObject.activeSelf);
        Assert.Equal(resetShown, sign.btn_Reset!.gameObject.activeSelf);
        Assert.Equal(stage > 0, sign.nd_reset!.activeSelf);
        if (resetShown)
        {
            Assert.Equal(resetPressable, sign.btn_Reset.interactable);
            Assert.Equal(ConfigManager.GetConfig<LanguageConfig>()!.GetStringContent(stage == 0 ? "Reset" : "Max"), sign.lb_content!.text);
        }
        Assert.EndsWith("/s", sign.lb_speed!.text);
    }

    [Fact]
    public void The_finger_shows_on_the_first_unlock_sign_only_while_the_guide_waits_there()
    {
        Run(1);
        var scene = Assert.IsType<WorldComponent>(WorldManager.Instance.WorldList[0].worldNode);
        var guide = scene.lineList[0].newFloorComponent!.GetComponent<GuideComponent>()!;
        Assert.Equal(GuideProgress.UnlockFirstLine, FactoryGuideInfo.Instance.guideProgress);
        Assert.True(guide.finger!.gameObject.activeSelf);
        Assert.Null(scene.lineList[1].newFloorComponent!.GetComponent<GuideComponent>());

        // Completing the step hides the finger even though the guide has not been moved on.
        FactoryGuideInfo.Instance.SetComplete(GuideProgress.UnlockFirstLine);
        Run(0.1);
        Assert.False(guide.finger.gameObject.activeSelf);

        // The reverse case: the step is open again but the guide is at another one, so the finger
        // must stay hidden. It needs both an incomplete step and the guide standing on it.
        FactoryGuideInfo.Instance.SetComplete(GuideProgress.UnlockFirstLine, false);
        FactoryGuideInfo.Instance.SetNextGuide(GuideProgress.TouchLevel);
        Run(0.1);
        Assert.False(guide.finger.gameObject.activeSelf);
    }

    [Fact]
    public void A_label_pops_in_for_a_fifth_of_a_second_fades_within_a_second_more_and_goes_back_to_its_pool()
    {
        Run(1);
        var label = NodePoolManager.Instance.GetNode<TextComponent>(PoolType.TextAnimation, WorldCanvas.Instance.transform)!;
        label.lb!.text = "+5";
        label.ShowMove(new Vector3(10f, 2f, 3f));
        var pool = NodePoolManager.Instance.GetPool(PoolType.TextAnimation);
        Assert.Contains(label.gameObject, pool.GetList);

        // Frames add up over the test: 12 are 0.2 s (still popping in, fully opaque), 18 are 0.3 s
        // (fading), 24 are 0.4 s (risen by 0.5), 60 are 1 s (still running) and 80 are 1.33 s,
        // past the 1.2 s life.
        Step(12, 1f / 60f);
        Assert.True(label.MoveNode!.localScale.X < 1f);
        Assert.Equal(1f, label.lb.color.a);
        Step(6, 1f / 60f);
        Assert.True(label.lb.color.a < 1f);
        Step(6, 1f / 60f);
        Assert.Equal(0.5f, label.MoveNode.localPosition.Y, 3);
        Step(36, 1f / 60f);
        Assert.True(label.isStart);
        Step(20, 1f / 60f);
        Assert.False(label.isStart);
        // Leaving the list of handed-out nodes shows that the label was returned, not merely made
        // invisible.
        Assert.DoesNotContain(label.gameObject, pool.GetList);
    }

    [Fact]
    public void Skipping_a_factory_countdown_goes_out_under_the_factorys_own_placement()
    {
        var names = new List<string>();
        // Set before the game runs, so the recording service is in place when the button asks for
        // an advert.
        AdManager.ServiceSource = () => new NamingAds(names);
        Run(1);
        var locked = Assert.IsType<WorldComponent>(WorldManager.Instance.WorldList[1].worldNode);
        locked.unlockComponent!.OnClick("btn_UnlockImmmed");
        Assert.Equal([nameof(AdWatchType.UnLockFactoryShop)], names);
    }

    /// <summary>
    /// Records the placement name of each reward advert. It reports adverts as ready so that the
    /// request gets through, and drops the callbacks, so an advert neither completes nor fails and
    /// the countdown is left alone.
    /// </summary>
    sealed class NamingAds(List<string> names) : IAdService
    {
        public bool IsRewardADReady() => true;

        public void ShowRewardAD(string _adName, Action? doneCallBack, Action? failedCallBack) => names.Add(_adName);

        public void ShowInterstitialAD()
        {
        }

        public bool IsBannerADReady() => false;

        public void ShowBannerAD()
        {
        }

        public void HideBannerAD()
        {
        }
    }

    [Fact]
    public void A_fast_line_shows_its_gold_labels_spaced_out_instead_of_one_per_cut()
    {
        Open(1, [25], speedBuff: true);
        Run(2);
        var pool = NodePoolManager.Instance.GetPool(PoolType.TextAnimation);
        // Labels already floating when the count starts are remembered, so they are not taken for
        // new ones.
        var shownBefore = new HashSet<GameObject>(pool.GetList.Where(node => node.GetComponent<TextComponent>() is { isStart: true }));
        var labels = 0;
        const double seconds = 10d;
        for (var frame = 0; frame < (int)(seconds * 60d); frame++)
        {
            Step(1, 1f / 60f);
            var shown = new HashSet<GameObject>();
            foreach (var node in pool.GetList)
            {
                if (node.GetComponent<TextComponent>() is { isStart: true })
                    shown.Add(node);
            }
            foreach (var node in shown)
            {
                // A label counts on the frame its node goes from idle to started; counting started
                // nodes per frame would count one label many times.
                if (!shownBefore.Contains(node))
                    labels++;
            }
            shownBefore = shown;
        }

        // The extra one covers a label at the very start of the window: a spacing of s seconds
        // fits at most 10 / s gaps, and so one label more than that.
        Assert.InRange(labels, 1, (int)(seconds / PlantComponent.LabelSpacingSeconds) + 1);
    }
}
