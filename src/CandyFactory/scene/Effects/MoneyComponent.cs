/// <summary>A pooled object that goes back to its pool five seconds after it was last enabled.</summary>
public class MoneyComponent : AbstractPool
{
    /// <summary>Seconds it stays out.</summary>
    public const float LifeSeconds = 5f;

    /// <summary>The pending return, or none.</summary>
    public TimeInfo? time;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        StopTimer();
        time = TimerManager.Instance.CreateTimer(LifeSeconds, GiveBack, TimerType.Once);
    }

    /// <inheritdoc />
    public override void RecycleNode() => StopTimer();

    void GiveBack()
    {
        time = null;
        NodePoolManager.Instance.RecycleNode(gameObject);
    }

    void StopTimer()
    {
        if (time == null)
            return;
        time.StopTime();
        TimerManager.Instance.RemoveTimeInfo(time);
        time = null;
    }
}
