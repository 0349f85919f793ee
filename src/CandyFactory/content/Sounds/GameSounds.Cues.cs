using Engine.Audio;
using Engine.Time;

/// <summary>
/// The sounds of the player's actions, heard through the bus and the button hook rather than from
/// every window: a pop for every button, and per frame the one most important event cue (a reset
/// that also lowers levels is heard as the reset alone). The factory hum loops quietly while the
/// factory is on screen and the game runs. Nothing plays while sound is off.
/// </summary>
public partial class GameSounds
{
    /// <summary>The sound name of the factory's hum.</summary>
    public const string HumName = "Hum";

    /// <summary>The hum sits well under every effect.</summary>
    public const float HumVolume = 0.12f;

    /// <summary>Coins arriving in quick succession (auto-collect, a shower of flying coins) chime at most this often, so a steady stream never rings.</summary>
    public const float CoinGapSeconds = 0.4f;

    /// <summary>The event cues, the least important first; the volumes keep the bright ones soft.</summary>
    [Engine.Runtime.ProcessWide("a constant table")]
    public static readonly SoundCue[] Cues =
        [
            new("Button", 0.35f),
            new("Whoosh", 0.3f),
            new("Coin", 0.4f),
            new("LevelUp", 0.45f),
            new("Reward", 0.5f),
            new("Unlock", 0.55f),
            new("Reset", 0.55f),
        ];

    const int ButtonCue = 0, WhooshCue = 1, CoinCue = 2, LevelUpCue = 3, RewardCue = 4, UnlockCue = 5, ResetCue = 6;

    /// <summary>The most important cue asked for this frame, or -1.</summary>
    int pendingCue = -1;
    double lastCoinTime = double.NegativeInfinity;
    bool humWanted;
    AudioSource? hum;

    /// <summary>The hum's source, once the hum was first wanted.</summary>
    public AudioSource? HumSource => hum;

    /// <summary>Creation: the event cues.</summary>
    public override void Init()
    {
        RegEvent<double>(EventEnum.GetGold, OnGetGold);
        RegEvent<int>(EventEnum.Factory_CollectGold, _ => Ask(CoinCue));
        RegEvent(EventEnum.Factory_ResearchChange, () => Ask(LevelUpCue));
        RegEvent<int>(EventEnum.Factory_ResetPlant, _ => Ask(LevelUpCue));
        RegEvent<int>(EventEnum.Factory_UnlockPlant, _ => Ask(UnlockCue));
        RegEvent<int>(EventEnum.Factory_UnlockWorld, _ => Ask(UnlockCue));
        RegEvent<int>(EventEnum.Factory_ResetWorld, _ => Ask(ResetCue));
        RegEvent(EventEnum.RewardTaken, () => Ask(RewardCue));
        RegEvent(EventEnum.FlyReward, () => Ask(WhooshCue));
    }

    /// <summary>Enable step: the bus handlers and the button hook.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ButtonPressed -= OnButtonPressed;
        ButtonPressed += OnButtonPressed;
    }

    /// <summary>Disable step: silent from now on.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        ButtonPressed -= OnButtonPressed;
        hum?.Stop();
    }

    /// <summary>Starts or stops the factory hum (the start-up starts it once the factory shows).</summary>
    public void SetHum(bool on) => humWanted = on;

    /// <summary>Plays this frame's cue and keeps the hum in step with the sound setting and the pause.</summary>
    protected override void LateUpdate()
    {
        if (pendingCue >= 0)
        {
            var cue = Cues[pendingCue];
            pendingCue = -1;
            SoundManager.Instance.PlayerSoundName(cue.name, cue.volume);
        }
        KeepHum();
    }

    void KeepHum()
    {
        var audible = humWanted && SystemManager.Instance.Sound && GameTime.TimeScale > 0f;
        if (!audible)
        {
            if (hum != null && hum.isPlaying)
                hum.Stop();
            return;
        }
        if (hum != null && hum.isPlaying)
            return;
        if (hum == null)
        {
            SoundManager.Instance.PlayerSoundName(HumName, HumVolume);
            if (!SoundManager.Instance.audioSourceDict.TryGetValue(HumName, out hum))
            {
                // No hum in the sound table: the table said so once; stop asking.
                humWanted = false;
                return;
            }
            hum.loop = true;
            return;
        }
        hum.Play();
    }

    void OnButtonPressed(string buttonName)
    {
        var cue = Cues[ButtonCue];
        SoundManager.Instance.PlayerSoundName(cue.name, cue.volume);
    }

    void OnGetGold(double amount)
    {
        // A payment is not an arrival of coins.
        if (amount > 0d)
            Ask(CoinCue);
    }

    void Ask(int cue)
    {
        if (cue == CoinCue)
        {
            var now = GameTime.RealtimeSinceStartup;
            if (now - lastCoinTime < CoinGapSeconds)
                return;
            lastCoinTime = now;
        }
        if (cue > pendingCue)
            pendingCue = cue;
    }
}
