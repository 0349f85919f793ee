using System.Globalization;

/// <summary>
/// Opens a given factory with given workshop levels once the game reaches Battle, for pictures and
/// measurements on a throw-away save: every factory up to it is opened, the workshops listed get
/// their levels (the rest stay locked), and the Speed buff can be switched on.
/// </summary>
public class DebugFactoryStart : BaseMonBehaviour
{
    /// <summary>The factory's position from 1.</summary>
    public int factoryNumber = 1;

    /// <summary>Levels of the first workshops in order; the workshops beyond them stay locked.</summary>
    public int[] levels = [1];

    /// <summary>Whether the Speed buff runs.</summary>
    public bool speedBuff;

    /// <summary>Seconds after the start during which unlock celebrations are closed as they come.</summary>
    public const float QuietSeconds = 5f;

    bool applied;
    float quiet;

    /// <inheritdoc />
    protected override void Update()
    {
        if (applied)
        {
            // The workshops opened here are not the player's unlocks: no celebration covers the picture.
            if (quiet > 0f)
            {
                quiet -= Engine.Time.GameTime.DeltaTime;
                if (UI.Instance.IsShown(UILock.TemplatePath))
                    UI.Instance.GetForm<UILock>(false)?.CloseForm();
            }
            return;
        }
        if (GameStateMgr.Instance.CurState != GameState.Battle)
            return;
        applied = true;
        quiet = QuietSeconds;
        Apply();
    }

    void Apply()
    {
        var worlds = WorldManager.Instance.WorldList;
        if (worlds.Count == 0)
            return;
        var index = Math.Clamp(factoryNumber, 1, worlds.Count) - 1;
        for (var i = 0; i <= index; i++)
            worlds[i].SetDebugUnlocked();
        var world = worlds[index];
        var plants = world.PlantList;
        for (var i = 0; i < plants.Count; i++)
            plants[i].SetDebugState(i < levels.Length, i < levels.Length ? levels[i] : 1);
        if (speedBuff)
            BuffManager.Instance.AddBuffTime(BuffType.Speed, 3600f);
        WorldManager.Instance.WatchWorldInfo = world;
        Log(string.Format(CultureInfo.InvariantCulture, "debug start: factory {0} with {1} workshops open", index + 1, Math.Min(levels.Length, plants.Count)));
    }
}
