using Engine.Time;

/// <summary>
/// One timer of the <see cref="TimerManager"/>: it accumulates the scaled frame time while
/// playing and runs its callback each time the accumulated time passes its period, carrying
/// the overshoot into the next period. It fires at most once per frame.
/// </summary>
public class TimeInfo : LogClass
{
    /// <summary>The life of a timer.</summary>
    public enum State
    {
        /// <summary>Never assigned.</summary>
        Init = 0,

        /// <summary>Advancing.</summary>
        Play = 1,

        /// <summary>Held; the accumulated time stays.</summary>
        Pause = 2,

        /// <summary>Held with the accumulated time reset.</summary>
        Stop = 3,

        /// <summary>A once timer after it fired; it is no longer in the manager.</summary>
        Destroy = 4,
    }

    float currentTime;
    readonly float times;
    readonly Action? backCall;
    State state;
    readonly TimerType timerType;
    readonly string key;

    internal TimeInfo(float times, Action? backCall, TimerType timerType, string key, bool isDefaultPlay)
    {
        this.times = times;
        this.backCall = backCall;
        this.timerType = timerType;
        this.key = key;
        state = isDefaultPlay ? State.Play : State.Pause;
    }

    /// <summary>Seconds accumulated since the last firing.</summary>
    public float CurrentTime => currentTime;

    /// <summary>The period in seconds.</summary>
    public float Times => times;

    /// <summary>The timer's state.</summary>
    public State CurrentState => state;

    /// <summary>Once or loop.</summary>
    public TimerType TimerType => timerType;

    /// <summary>The name it can be removed by; "" when none was given.</summary>
    public string Key => key;

    /// <summary>Whether it fired as a once timer and left the manager.</summary>
    public bool IsDestroy => state == State.Destroy;

    /// <summary>Holds the timer, keeping the accumulated time.</summary>
    public void PauseTime() => state = State.Pause;

    /// <summary>Lets the timer advance.</summary>
    public void PlayTime() => state = State.Play;

    /// <summary>Holds the timer and forgets the accumulated time.</summary>
    public void StopTime()
    {
        state = State.Stop;
        currentTime = 0f;
    }

    /// <summary>One step by the scaled frame time; fires when the accumulated time passes the period.</summary>
    public void OnUpdate()
    {
        if (state != State.Play)
            return;
        currentTime += GameTime.DeltaTime;
        if (!(currentTime > times))
            return;
        currentTime -= times;
        backCall?.Invoke();
        if (timerType == TimerType.Once)
        {
            TimerManager.Instance.RemoveTimeInfo(this);
            state = State.Destroy;
        }
    }
}
