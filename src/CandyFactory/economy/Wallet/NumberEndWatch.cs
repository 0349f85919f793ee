using Engine.Time;

/// <summary>
/// Notices when the wallet reaches the largest number (where it is held from then on) and says so
/// once per save with <see cref="EventEnum.NumbersReachedEnd"/>; the window layer tells the player
/// what they achieved. Also counts the time played, which that window shows.
/// </summary>
public class NumberEndWatch : Singleton<NumberEndWatch>
{
    /// <summary>Seconds of play gathered in memory before they are stored, so the save is not written every frame.</summary>
    public const float StoreEverySeconds = 10f;

    readonly SaveBoolData told = new("Player_NumberEnd_Told", false);
    readonly SaveDoubleData playedSeconds = new("Player_PlayedSeconds", 0d);
    float unstoredSeconds;

    /// <summary>Whether the player has been told already.</summary>
    public bool IsTold => told.Data;

    /// <summary>Seconds of play in this save, the ones not yet stored included.</summary>
    public double PlayedSeconds => playedSeconds.Data + unstoredSeconds;

    /// <summary>Every frame in Battle: counts the (scaled, so a paused game adds nothing) frame time and watches the wallet.</summary>
    public void OnUpdate()
    {
        unstoredSeconds += GameTime.DeltaTime;
        if (unstoredSeconds >= StoreEverySeconds)
            StorePlayedTime();
        if (told.Data || PlayerManager.Instance.Gold < double.MaxValue)
            return;
        StorePlayedTime();
        told.SetValue(true);
        EventManager.Instance.EmitEvent(EventEnum.NumbersReachedEnd);
    }

    void StorePlayedTime()
    {
        playedSeconds.SetValue(playedSeconds.Data + unstoredSeconds);
        unstoredSeconds = 0f;
    }

    /// <summary>The number of open factories and the resets of all factories together.</summary>
    public static (int Factories, int Resets) Achieved()
    {
        var resets = 0;
        // Indexed: the list is a read-only view, whose enumerator would be made at every call.
        var worlds = WorldManager.Instance.WorldList;
        for (var i = 0; i < worlds.Count; i++)
            resets += worlds[i].ResetCount;
        return (WorldManager.Instance.GetUnlockWorldCount(), resets);
    }
}
