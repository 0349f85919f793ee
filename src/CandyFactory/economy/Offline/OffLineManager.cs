using System.Globalization;
using Engine.Time;

/// <summary>
/// Measures the time away for the offline earnings: a last-seen moment, stored under
/// "SaveLastLoginTime" and refreshed every 2 seconds while the game runs. Coming back after more
/// than a minute with some production opens the offline window through the Connector.
/// </summary>
public class OffLineManager : Singleton<OffLineManager>
{
    /// <summary>Factor of the offer taken with a rewarded advert.</summary>
    public const float OFFLINEADRATIO = 2.0f;

    /// <summary>Factor of the offer taken for diamonds.</summary>
    public const float OFFLINEDIAMONDRATIO = 3.0f;

    /// <summary>Diamonds paid for the tripled offer.</summary>
    public const int OFFLINEDIAMONDCOST = 50;

    /// <summary>At most this many seconds of time away are paid.</summary>
    public const long MAXOFFLINETIME = 300;

    /// <summary>The refresh period of the last-seen moment, in seconds of game time.</summary>
    public const float REFRESHTIME = 2.0f;

    /// <summary>An absence must be longer than this many seconds to be offered.</summary>
    public const long MINOFFLINETIME = 60;

    /// <summary>The last moment the game was seen running, in local-clock ticks; 0 means never.</summary>
    public readonly SaveLongData SaveLastLoginTime = SaveLongData.Moment("SaveLastLoginTime", 0L);

    bool isInit;

    /// <summary>Whether the refresh timer runs.</summary>
    public bool IsInit => isInit;

    /// <summary>
    /// Whole seconds since the last-seen moment; 0 when none is stored. A clock set back before
    /// that moment gives 0, never a negative absence.
    /// </summary>
    public long GetOfflineTime()
    {
        var lastSeen = SaveLastLoginTime.Data;
        if (lastSeen == 0)
            return 0;
        var seconds = (long)((WallClock.NowTicks - lastSeen) / (double)TimeSpan.TicksPerSecond);
        return Math.Max(seconds, 0L);
    }

    /// <summary>Starts the 2-second refresh of the last-seen moment, once.</summary>
    public void StartTime()
    {
        if (isInit)
            return;
        isInit = true;
        TimerManager.Instance.CreateTimer(REFRESHTIME, RefreshNowTime, TimerType.Loop);
    }

    /// <summary>Stores now as the last-seen moment (written at the end of the frame).</summary>
    public void RefreshNowTime() => SaveLastLoginTime.SetValue(WallClock.NowTicks);

    /// <summary>Offers the offline reward after more than a minute away while something produces.</summary>
    public void CheckOfflineInfo()
    {
        var offlineTime = GetOfflineTime();
        if (offlineTime <= MINOFFLINETIME || !(ProduceSpeedSec() > 0))
            return;
        var connector = Connector.Instance;
        if (!connector.IsFilled(ConnectorMember.OpenOfflineUI))
        {
            // Without the window the absence is kept, to be offered once the window is there.
            ErrLog("the offline window is not connected; the offer waits");
            return;
        }
        WarnLog(string.Format(CultureInfo.InvariantCulture, "offlineTime:{0}", offlineTime));
        connector.OpenOfflineUI(offlineTime);
        RefreshNowTime();
    }

    /// <summary>
    /// The plain offer for a time away: gold per second × the time (at most 300 s, in float) × 2.
    /// The advert and diamond choices multiply it by <see cref="OFFLINEADRATIO"/> and <see cref="OFFLINEDIAMONDRATIO"/>.
    /// </summary>
    public double GetOfflineGold(long offlineTime) =>
        ProduceSpeedSec() * Math.Clamp((float)offlineTime, 0f, MAXOFFLINETIME) * 2;

    static double ProduceSpeedSec() => Connector.Instance.ProduceSpeedSec();
}
