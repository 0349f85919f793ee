using System.Numerics;
using Engine.Input;
using Engine.Time;
using Engine.UI;

/// <summary>
/// Turns touches (or, on a desktop, the mouse and the wheel) into the touch events, with a twin
/// "without UI" event for each touch that began away from every window and sign, and pinches or the
/// wheel into zoom events. It also watches for a player who has not touched for two minutes while
/// playing, and then asks for an interstitial.
/// </summary>
public class TouchScreen : SingletonMonoBehavior<TouchScreen>
{
    /// <summary>Seconds without a touch after which an interstitial is asked for.</summary>
    public const float NOTOUCHSEC = 120f;

    /// <summary>Zoom events one wheel notch gives on a desktop: a sixth of a second of pinching.</summary>
    public const int WheelStepsPerNotch = 10;

    /// <summary>Clock ticks of the last touch start.</summary>
    public long lastTouchTime;

    /// <summary>Seconds since the last touch start.</summary>
    public float noTouchTime;

    /// <summary>Whether the idle watch runs this frame; the game manager sets it every playing frame.</summary>
    public bool isStartTime;

    /// <summary>The fingers' places at the last pinch step.</summary>
    public Vector2 oldPos1, oldPos2;

    /// <summary>Whether two fingers are down.</summary>
    public bool isScale;

    /// <summary>Whether the current touch began away from the windows.</summary>
    public bool isWithOutUI;

    /// <summary>Whether touches are read instead of the mouse (a handheld device).</summary>
    public bool useTouches;

    /// <summary>Sets the idle watch running for this frame.</summary>
    public bool IsStartTime
    {
        set => isStartTime = value;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (useTouches || InputState.touchCount > 0)
            ReadTouches();
        else
            ReadMouse();
        // The flag holds for one frame: the watch stops as soon as the game leaves its playing state.
        if (!isStartTime)
            return;
        isStartTime = false;
        noTouchTime += GameTime.UnscaledDeltaTime;
        if (noTouchTime < NOTOUCHSEC)
            return;
        noTouchTime = 0f;
        AdManager.Instance.ShowInterstitialAD();
    }

    void ReadTouches()
    {
        var count = InputState.touchCount;
        if (count == 0)
            return;
        if (count == 2)
        {
            var first = InputState.GetTouch(0);
            var second = InputState.GetTouch(1);
            noTouchTime = 0f;
            // A pinch compares against where both fingers were when it began, never an older pinch.
            if (!isScale || first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
            {
                oldPos1 = first.Position;
                oldPos2 = second.Position;
            }
            isScale = true;
            if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
                return;
            var before = Vector2.Distance(oldPos1, oldPos2);
            var now = Vector2.Distance(first.Position, second.Position);
            if (now != before)
                EventManager.Instance.EmitEvent(before < now ? EventEnum.EnlargeScreen : EventEnum.ShrinkScreen);
            oldPos1 = first.Position;
            oldPos2 = second.Position;
            return;
        }
        isScale = false;
        var touch = InputState.GetTouch(0);
        var at = new Vector3(touch.Position, 0f);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                noTouchTime = 0f;
                TouchStart(at);
                break;
            case TouchPhase.Moved:
                TouchMove(at);
                break;
            case TouchPhase.Ended:
                TouchEnd(at);
                break;
        }
    }

    void ReadMouse()
    {
        var at = new Vector3(InputState.mousePosition, 0f);
        if (InputState.GetMouseButtonUp(0))
        {
            TouchEnd(at);
        }
        else if (InputState.GetMouseButtonDown(0))
        {
            noTouchTime = 0f;
            TouchStart(at);
        }
        else if (InputState.GetMouseButton(0))
        {
            TouchMove(at);
        }
        else if (InputState.mouseScrollDelta != 0f)
        {
            var zoom = InputState.mouseScrollDelta > 0f ? EventEnum.EnlargeScreen : EventEnum.ShrinkScreen;
            var steps = Math.Max(1, (int)MathF.Round(MathF.Abs(InputState.mouseScrollDelta) * WheelStepsPerNotch));
            for (var i = 0; i < steps; i++)
                EventManager.Instance.EmitEvent(zoom);
        }
    }

    void TouchStart(Vector3 at)
    {
        lastTouchTime = Engine.Time.WallClock.NowTicks;
        EventManager.Instance.EmitEvent(EventEnum.TouchStart, at);
        isWithOutUI = !PointerRouter.IsPointerOverUI();
        if (isWithOutUI)
            EventManager.Instance.EmitEvent(EventEnum.TouchStartWithOutUI, at);
    }

    void TouchMove(Vector3 at)
    {
        EventManager.Instance.EmitEvent(EventEnum.TouchMove, at);
        if (isWithOutUI && !PointerRouter.IsPointerOverUI())
            EventManager.Instance.EmitEvent(EventEnum.TouchMoveWithOutUI, at);
    }

    void TouchEnd(Vector3 at)
    {
        EventManager.Instance.EmitEvent(EventEnum.TouchEnd, at);
        if (isWithOutUI && !PointerRouter.IsPointerOverUI())
            EventManager.Instance.EmitEvent(EventEnum.TouchEndWithOutUI, at);
    }
}
