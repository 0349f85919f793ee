using Engine.Time;

/// <summary>
/// One buff kind: the wall-clock moment at which it ends, stored under "buff_" + the kind's name,
/// so a buff keeps running while the game is closed. Active while the clock is before that moment.
/// </summary>
public class BuffInfo : LogClass
{
    readonly BuffType type;
    readonly SaveLongData endTimeInfo;

    /// <summary>Binds the kind to its stored end moment and reads it.</summary>
    public BuffInfo(BuffType type)
    {
        this.type = type;
        endTimeInfo = SaveLongData.Moment("buff_" + type, 0L);
    }

    /// <summary>The kind.</summary>
    public BuffType Type => type;

    /// <summary>The stored end moment in local-clock ticks; 0 when never won.</summary>
    public long BuffEndTime => endTimeInfo.Data;

    /// <summary>Whether the clock is strictly before the end moment.</summary>
    public bool IsActive() => WallClock.NowTicks < endTimeInfo.Data;

    /// <summary>Extends a running buff, or starts an ended one from now, by the given seconds.</summary>
    public bool AddBuffTime(float time)
    {
        var start = Math.Max(endTimeInfo.Data, WallClock.NowTicks);
        // Never negative, and kept below the clock's last moment so a huge grant cannot wrap round.
        var room = DateTime.MaxValue.Ticks - start;
        var added = Math.Clamp((long)(time * (double)TimeSpan.TicksPerSecond), 0L, Math.Max(room, 0L));
        endTimeInfo.SetValue(start + added);
        return true;
    }
}
