using Engine.Time;

/// <summary>
/// What the statistics window shows: figures kept as persistent values (gold earned in all, the
/// best gold per second, tasks done, adverts watched), the ones the models already hold, and the
/// gold per second over the time played: one point a minute for the last day, and one an hour
/// (the mean of its minutes) for all time, both bounded.
/// </summary>
public class GameStatistics : Singleton<GameStatistics>
{
    /// <summary>Seconds of play between two points of the minute series.</summary>
    public const float SampleEverySeconds = 60f;

    /// <summary>A day of minutes.</summary>
    public const int MinutesKept = 24 * 60;

    /// <summary>A year of hours of play; older hours drop out.</summary>
    public const int HoursKept = 365 * 24;

    readonly SaveDoubleData goldEarned = new("Stat_GoldEarned", 0d);
    readonly SaveDoubleData bestRate = new("Stat_BestGoldPerSecond", 0d);
    readonly SaveIntData tasksDone = new("Stat_TasksDone", 0);
    readonly SaveIntData advertsWatched = new("Stat_AdvertsWatched", 0);
    readonly SaveIntData minutesSinceHour = new("Stat_MinutesSinceHour", 0);
    float sampleClock;

    /// <summary>The last day, a point a minute.</summary>
    public readonly RateHistory minutes = new("Stat_RateMinutes", MinutesKept);

    /// <summary>All time, a point an hour.</summary>
    public readonly RateHistory hours = new("Stat_RateHours", HoursKept);

    /// <summary>Start-up: gold that arrives counts into the gold earned.</summary>
    public override void Init() => RegEvent<double>(EventEnum.GetGold, OnGetGold);

    void OnGetGold(double amount)
    {
        if (amount > 0d)
            goldEarned.SetValue(goldEarned.Data + amount);
    }

    /// <summary>Gold earned in all (payments not subtracted).</summary>
    public double GoldEarned => goldEarned.Data;

    /// <summary>The best gold per second so far.</summary>
    public double BestGoldPerSecond => bestRate.Data;

    /// <summary>Tasks collected.</summary>
    public int TasksDone => tasksDone.Data;

    /// <summary>Rewarded adverts watched to the end.</summary>
    public int AdvertsWatched => advertsWatched.Data;

    /// <summary>A task was collected.</summary>
    public void CountTask() => tasksDone.SetValue(tasksDone.Data + 1);

    /// <summary>A rewarded advert was watched to the end.</summary>
    public void CountAdvert() => advertsWatched.SetValue(advertsWatched.Data + 1);

    /// <summary>Every frame in Battle: the best rate, and a point each minute of play (a paused game adds none).</summary>
    public void OnUpdate()
    {
        var rate = WorldManager.Instance.GetAllWorkSpeed();
        if (double.IsFinite(rate) && rate > bestRate.Data)
            bestRate.SetValue(rate);
        sampleClock += GameTime.DeltaTime;
        if (sampleClock < SampleEverySeconds)
            return;
        sampleClock -= SampleEverySeconds;
        minutes.Add(rate);
        var gathered = minutesSinceHour.Data + 1;
        if (gathered >= 60)
        {
            hours.Add(minutes.MeanOfLast(60));
            gathered = 0;
        }
        minutesSinceHour.SetValue(gathered);
    }
}
