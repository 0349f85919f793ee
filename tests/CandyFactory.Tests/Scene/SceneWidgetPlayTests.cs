/*
 * Plays the factory through simulated mouse input, from screen position to game effect. MouseFrame
 * feeds one frame of pointer state and steps the loop, ScreenOf turns a widget into pixels, and
 * Click combines the two. FreshFactory, UnlockFirst and CloseCelebration bring a new game to its
 * first working line, and they have to run in that order. Tests then set the wallet, let the signs
 * refresh for a moment, click, and compare wallet, levels and windows.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Scene;

/// <summary>
/// The factory played with the mouse alone, through the pointer as the window reports it: the
/// signs' buttons pressed and released where they are drawn, drags and the wheel on the open floor.
/// </summary>
public class SceneWidgetPlayTests : FactorySceneGame
{
    // The advert mode is the host's and outlives a process reset: put back what the run had.
    readonly Zorbin.AdMode adMode = Zorbin.AdManager.Mode;

    public override void Dispose()
    {
        // Put back before the base class tears the game down.
        Zorbin.AdManager.Mode = adMode;
        base.Dispose();
    }

    static void MouseFrame(Vector2 position, bool held, float wheel = 0f)
    {
        // BeginFrame opens the new input frame, so it has to come before the position, button and
        // wheel are set, and the step that reads them comes last.
        InputState.BeginFrame();
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
        if (wheel != 0f)
            InputState.AddScroll(wheel);
        GameLoop.Step(Frame);
    }

    // A sign in the scene is where the camera sees it; one on a window's canvas is already in pixels.
    static Vector2 ScreenOf(Transform widget)
    {
        if (widget.gameObject.GetComponentInParent<Engine.UI.Canvas>() is { renderMode: not Engine.UI.RenderMode.WorldSpace })
        {
            // Layout is brought up to date first; a window that has just opened could otherwise
            // report old corners.
            Engine.UI.Canvas.ForceUpdateCanvases();
            Span<Vector3> corners = stackalloc Vector3[4];
            widget.gameObject.GetComponent<Engine.UI.RectTransform>()!.GetWorldCorners(corners);
            // Corners 0 and 2 lie diagonally opposite, so their mean is the widget's centre
            // wherever its pivot is.
            return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
        }
        var screen = Camera.main!.WorldToScreenPoint(widget.position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Press and release need a frame each to be seen as a change of the button. The third frame,
    /// with the button up, lets follow-up work finish before the asserts.
    /// </summary>
    static void Click(Transform widget)
    {
        var at = ScreenOf(widget);
        MouseFrame(at, true);
        MouseFrame(at, false);
        MouseFrame(at, false);
    }

    static WorldComponent FreshFactory()
    {
        Run(1);
        return Assert.IsType<WorldComponent>(WorldManager.Instance.WorldList[0].worldNode);
    }

    /// <summary>
    /// Adds no gold, so it relies on the opening wallet covering the first unlock. The two seconds
    /// let the unlock animation end, since the celebration window appears only then and would cover
    /// the signs if left open.
    /// </summary>
    static PlantComponent UnlockFirst(WorldComponent scene)
    {
        var line = scene.lineList[0];
        Click(line.newFloorComponent!.btn_Unlock!);
        Assert.True(line.plantInfo!.IsUnlock);
        Run(2);
        CloseCelebration();
        return line;
    }

    // The unlock window covers the factory once a new workshop's animation ends: its button closes it.
    static void CloseCelebration()
    {
        Assert.True(UI.Instance.IsShown(UILock.TemplatePath), "an unlock ends with its celebration");
        var ok = UI.Instance.GetForm<UILock>(false)!.addCloseBtnListenerList[0]!.transform;
        Click(ok);
        // Closing takes a moment, so the window is checked only after half a second.
        Run(0.5);
        Assert.False(UI.Instance.IsShown(UILock.TemplatePath));
    }

    [Fact]
    public void A_click_on_the_level_button_with_enough_gold_raises_the_level_by_one_and_takes_exactly_the_price()
    {
        var line = UnlockFirst(FreshFactory());
        var sign = line.plantInfoComponent!;
        Assert.True(sign.gameObject.activeInHierarchy);
        var price = line.plantInfo!.GetValueLevelCost();
        // Adding the difference sets the wallet to exactly 1.5 prices whatever it held: with a
        // price of 100 and 30 in hand it adds 120. That pays for one level and leaves half a price
        // over.
        PlayerManager.Instance.AddGold(price * 1.5 - PlayerManager.Instance.Gold);
        var before = PlayerManager.Instance.Gold;
        // The sign has to notice the new wallet before CanPay is read.
        Run(0.2);
        Assert.True(sign.CanPay);

        Click(sign.btn_Level!.transform);

        Assert.Equal(2, line.plantInfo.ValueLevel);
        Assert.Equal(before - price, PlayerManager.Instance.Gold, 6);
        Assert.Equal("Lv:2", sign.lb_level!.text);
    }

    [Fact]
    public void A_click_on_an_unaffordable_level_button_takes_nothing_and_says_why()
    {
        var line = UnlockFirst(FreshFactory());
        var sign = line.plantInfoComponent!;
        PlayerManager.Instance.AddGold(-PlayerManager.Instance.Gold);
        Run(0.2);
        Assert.False(sign.CanPay);
        Assert.Equal(PlantInfoComponent.ShortColor, sign.lb_levelCost!.color);
        var heard = new List<string>();
        // The event is static and would keep the list subscribed after the test, so the handler is
        // removed even when the click throws. Each mention of heard.Add makes a new delegate, but
        // removal works because target and method are equal.
        MessageRequests.Requested += heard.Add;
        try
        {
            Click(sign.btn_Level!.transform);
        }
        finally
        {
            MessageRequests.Requested -= heard.Add;
        }

        Assert.Equal(1, line.plantInfo!.ValueLevel);
        Assert.Equal(0d, PlayerManager.Instance.Gold);
        Assert.Equal([PlayerManager.NotEnoughGoldMessage], heard);
    }

    [Fact]
    public void Collect_moves_the_gathered_gold_to_the_wallet_and_sends_the_gold_effect()
    {
        var scene = FreshFactory();
        UnlockFirst(scene);
        Run(4);
        var world = WorldManager.Instance.WorldList[0];
        // Read after the run and before the click, because the line keeps adding to it.
        var gathered = world.CollectGold;
        Assert.True(gathered > 0);
        var wallet = PlayerManager.Instance.Gold;
        var collect = SceneGraph.FindObjectOfType<CollectComponent>()!;
        Assert.Equal(AmountLimit.Text(gathered), collect.lb_collectGold!.text);
        var effects = 0;
        Action count = () => effects++;
        EventManager.Instance.RegisterEvent(EventEnum.ShowGoldEffect, count);
        try
        {
            // The press lands on the sign's caption; the whole sign is the button.
            Click(collect.lb_goldSpeed!.transform);
        }
        finally
        {
            EventManager.Instance.UnRegisterEvent(EventEnum.ShowGoldEffect, count);
        }

        // The line goes on cutting during the frames of the click, so the wallet may receive
        // slightly more than was read and the gathered gold need not be zero. That is why these
        // are bounds and not equalities.
        Assert.True(PlayerManager.Instance.Gold >= wallet + gathered);
        Assert.True(world.CollectGold < gathered);
        Assert.Equal(1, effects);
        // Coins fly from the sign to the player bar's gold counter and land there.
        var burst = Assert.Single(NodePoolManager.Instance.GetPool(PoolType.GoldEffectCoin).GetList).GetComponent<CoinEffectComponent>()!;
        var coins = NodePoolManager.Instance.GetPool(PoolType.GoldCoin);
        Assert.Equal(UIEffectTemplate.CoinsPerBurst, coins.GetList.Count);
        Assert.Same(Connector.Instance.EffectGoldEndPos(), burst.targetPos);
        // One second is enough for the flight: the coins are back in their pool and each one has
        // reported its arrival.
        Run(1);
        Assert.Empty(coins.GetList);
        Assert.Equal(UIEffectTemplate.CoinsPerBurst, burst.endActionCount);
    }

    [Fact]
    public void The_next_bays_unlock_button_opens_it_and_a_countdown_ends_through_the_advert()
    {
        // Lets the advert finish without a real one, so the countdown can be skipped within the
        // test.
        Zorbin.AdManager.Mode = Zorbin.AdMode.Instant;
        var scene = FreshFactory();
        UnlockFirst(scene);
        var second = scene.lineList[1];
        // Adds the full cost on top of the wallet, then waits for the sign to offer the unlock.
        PlayerManager.Instance.AddGold(second.plantInfo!.GetUnlockCost());
        Run(0.5);
        Assert.True(second.newFloorComponent!.gameObject.activeInHierarchy);
        Click(second.newFloorComponent.btn_Unlock!);
        Assert.True(second.plantInfo.IsUnlock);
        Run(2);
        CloseCelebration();

        var third = scene.lineList[2];
        PlayerManager.Instance.AddGold(third.plantInfo!.GetUnlockCost());
        Run(0.5);
        Click(third.newFloorComponent!.btn_Unlock!);
        // Unlike the second workshop, the third does not open at once: paying starts a countdown,
        // and its sign swaps Lock for WaitLock.
        Assert.True(third.plantInfo.IsWaitUnlock);
        Run(0.5);
        var floor = third.newFloorComponent;
        Assert.True(floor.WaitLock!.activeInHierarchy);
        Assert.False(floor.Lock!.activeInHierarchy);
        // Accepts 00:00 to 01:59, as the exact time depends on the frames already run.
        Assert.Matches("^0[01]:[0-5][0-9]$", floor.lb_leftTime!.text);

        // Found by object name, so the spelling here has to match the object's.
        Click(floor.WaitLock.transform.Find("btn_UnlockImmmed")!);
        Run(0.5);
        Assert.True(third.plantInfo.IsUnlock);
    }

    [Fact]
    public void A_click_on_a_finished_workshops_reset_button_offers_its_next_stage()
    {
        var scene = Open(1, [25]);
        Run(2);
        var sign = scene.lineList[0].plantInfoComponent!;
        Assert.True(sign.btn_Reset!.gameObject.activeInHierarchy);
        Click(sign.btn_Reset.transform);
        Run(0.5);
        Assert.True(UI.Instance.IsShown(UIResetWorkShop.TemplatePath));
        // With several workshops the window could show the wrong one, so the very same plant
        // object is expected.
        Assert.Same(scene.lineList[0].plantInfo, UI.Instance.GetForm<UIResetWorkShop>(false)!.plantInfo);
    }

    [Fact]
    public void A_drag_on_the_floor_pans_within_the_limits_and_the_wheel_zooms_within_20_and_60()
    {
        var scene = Open(1, [1, 1, 1]);
        Run(3);
        var rig = CameraFieldOfViewMove.Instance!;
        var start = rig.currentPos.X;
        // Right of the signs and left of the main screen's menu buttons.
        var floor = new Vector2(Screen.width * 0.7f, Screen.height * 0.45f);
        // The press only fixes where the drag starts; panning begins with the next frame, when the
        // held pointer has moved.
        MouseFrame(floor, true);
        MouseFrame(floor - new Vector2(0f, Screen.height * 0.2f), true);
        var moved = rig.currentPos.X;
        Assert.True(moved > start, "dragging the floor down shows the workshops further on");
        // Three screen heights are far more than the range allows, so the camera must stop exactly
        // at its upper limit.
        MouseFrame(floor - new Vector2(0f, Screen.height * 3f), true);
        MouseFrame(floor - new Vector2(0f, Screen.height * 3f), false);
        Assert.Equal(rig.centrePos.X + rig.limitPosX.maxValue, rig.currentPos.X, 3);

        // Forty notches overshoot the range in either direction. endFieldOfView is the target and
        // reaches the limit at once, while the camera itself follows over time and is read after
        // another second.
        for (var i = 0; i < 40; i++)
            MouseFrame(floor, false, 1f);
        Assert.Equal(rig.minFieldOfView, rig.endFieldOfView);
        for (var i = 0; i < 40; i++)
            MouseFrame(floor, false, -1f);
        Assert.Equal(rig.maxFieldOfView, rig.endFieldOfView);
        Run(1);
        Assert.Equal(60f, rig.usingCamera!.fieldOfView, 1);
    }

    [Fact]
    public void A_press_on_a_sign_never_pans_even_when_the_pointer_then_leaves_it()
    {
        var scene = Open(1, [1, 1]);
        Run(3);
        var rig = CameraFieldOfViewMove.Instance!;
        var before = rig.currentPos;
        var sign = ScreenOf(scene.lineList[1].plantInfoComponent!.btn_Level!.transform);
        MouseFrame(sign, true);
        // The pointer is now over open floor with the button still held. What counts is where the
        // press began, so the camera must not move at all.
        MouseFrame(sign - new Vector2(0f, Screen.height * 0.3f), true);
        MouseFrame(sign - new Vector2(0f, Screen.height * 0.3f), false);
        Assert.Equal(before, rig.currentPos);
    }
}
