/*
 * Feeds mouse and finger input into a running factory and checks which touch events, zooms and ad
 * requests come out. MouseFrame and TouchFrame open an input frame, set its state and step the
 * loop once, so a press, a move and a release each need a call of their own. Listen records events
 * in heard in the order they arrive, while the pinch test keeps its own list. CountingAds is
 * handed over through AdManager.ServiceSource and counts the interstitials asked for.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Scene;

/// <summary>The touch input in the played game: window and sign touches kept from the camera, pinches, and the idle watch.</summary>
public class TouchScreenTests : FactorySceneGame
{
    sealed class CountingAds : IAdService
    {
        public int interstitials;

        public bool IsRewardADReady() => false;

        /// <summary>
        /// Reports failure at once and does not call doneCallBack, in line with IsRewardADReady
        /// being false.
        /// </summary>
        public void ShowRewardAD(string _adName, Action? doneCallBack, Action? failedCallBack) => failedCallBack?.Invoke();

        public void ShowInterstitialAD() => interstitials++;

        public bool IsBannerADReady() => false;

        public void ShowBannerAD()
        {
        }

        public void HideBannerAD()
        {
        }
    }

    readonly List<EventEnum> heard = [];

    void Listen(params EventEnum[] kinds)
    {
        foreach (var kind in kinds)
        {
            var k = kind;
            EventManager.Instance.RegisterEvent<Vector3>(k, _ => heard.Add(k));
        }
    }

    static void MouseFrame(Vector2 position, bool held)
    {
        InputState.BeginFrame();
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
        GameLoop.Step(Frame);
    }

    /// <summary>
    /// Called without arguments it runs a frame with no finger down, which is how a pinch is ended.
    /// </summary>
    static void TouchFrame(params Touch[] touches)
    {
        InputState.BeginFrame();
        foreach (var touch in touches)
            InputState.AddTouch(touch);
        GameLoop.Step(Frame);
    }

    [Fact]
    public void A_press_on_a_sign_is_a_touch_but_never_one_away_from_the_windows_while_one_on_the_floor_is_both()
    {
        var scene = Open(1, [1]);
        Run(2);
        Listen(EventEnum.TouchStart, EventEnum.TouchStartWithOutUI, EventEnum.TouchMoveWithOutUI, EventEnum.TouchEndWithOutUI);
        var sign = Camera.main!.WorldToScreenPoint(scene.lineList[0].plantInfoComponent!.btn_Level!.transform.position);
        var on = new Vector2(sign.X, sign.Y);
        MouseFrame(on, true);
        // The pointer leaves the sign while held. Where the press began decides, so neither this
        // move nor the release at (5, 5) may raise an event of the WithOutUI kind.
        MouseFrame(new Vector2(5f, 5f), true);
        MouseFrame(new Vector2(5f, 5f), false);
        Assert.Equal([EventEnum.TouchStart], heard);

        heard.Clear();
        // Given as fractions of the screen so that the point scales with its size; the 10 pixels
        // added next are enough to count as a move.
        var floor = new Vector2(Screen.width * 0.85f, Screen.height * 0.45f);
        MouseFrame(floor, true);
        MouseFrame(floor + new Vector2(0f, 10f), true);
        MouseFrame(floor + new Vector2(0f, 10f), false);
        Assert.Equal([EventEnum.TouchStart, EventEnum.TouchStartWithOutUI, EventEnum.TouchMoveWithOutUI, EventEnum.TouchEndWithOutUI], heard);
    }

    [Fact]
    public void Two_minutes_without_a_touch_while_playing_ask_for_one_interstitial_and_a_press_starts_the_count_again()
    {
        var ads = new CountingAds();
        AdManager.ServiceSource = () => ads;
        var touch = TouchScreen.Instance;
        // Starts half a second short of the limit, so one second of frames crosses it once. The
        // count must then begin again from zero, which leaves about half a second and explains the
        // bound of 1 below.
        touch.noTouchTime = TouchScreen.NOTOUCHSEC - 0.5f;
        Run(1);
        Assert.Equal(1, ads.interstitials);
        Assert.True(touch.noTouchTime < 1f);

        // The same head start, but the press comes before the limit is reached. The second that
        // follows then counts from about zero, so the number of ads stays at 1.
        touch.noTouchTime = TouchScreen.NOTOUCHSEC - 0.5f;
        MouseFrame(new Vector2(5f, 5f), true);
        MouseFrame(new Vector2(5f, 5f), false);
        Run(1);
        Assert.Equal(1, ads.interstitials);
    }

    [Fact]
    public void A_new_pinch_compares_with_where_its_own_fingers_began_not_with_the_last_pinch()
    {
        var zooms = new List<EventEnum>();
        EventManager.Instance.RegisterEvent(EventEnum.EnlargeScreen, () => zooms.Add(EventEnum.EnlargeScreen));
        EventManager.Instance.RegisterEvent(EventEnum.ShrinkScreen, () => zooms.Add(EventEnum.ShrinkScreen));
        var c = new Vector2(500f, 900f);
        // The x value is an offset from a shared centre, so -50 and 50 are 100 pixels apart. The
        // third argument is zero throughout, so a zoom can only come from comparing positions
        // between frames.
        Touch Finger(int id, float x, TouchPhase phase) => new(id, c + new Vector2(x, 0f), Vector2.Zero, phase);

        // The first pinch spreads the fingers from 100 to 200 pixels apart.
        TouchFrame(Finger(0, -50f, TouchPhase.Began), Finger(1, 50f, TouchPhase.Began));
        TouchFrame(Finger(0, -100f, TouchPhase.Moved), Finger(1, 100f, TouchPhase.Moved));
        TouchFrame();
        Assert.Equal([EventEnum.EnlargeScreen], zooms);

        // The second begins 400 apart and closes to 380: a zoom out, though 380 is more than the 200 of before.
        zooms.Clear();
        TouchFrame(Finger(0, -200f, TouchPhase.Began), Finger(1, 200f, TouchPhase.Began));
        TouchFrame(Finger(0, -190f, TouchPhase.Moved), Finger(1, 190f, TouchPhase.Moved));
        Assert.Equal([EventEnum.ShrinkScreen], zooms);
    }
}
