/// <summary>
/// The rhythm of a production line, shared by the scene's lines and the balance tool's simulated
/// ones: the time one cut takes from the station's speed and knife count, which station a
/// workshop has, and how fast the bar must grow back so that no knife passes an empty place.
/// </summary>
public static class LineRhythm
{
    /// <summary>Degrees per second a turntable turns at speed ratio 1.</summary>
    public const float TurntableDegreesPerSecond = 90f;

    /// <summary>Knife places on a turntable, evenly spaced.</summary>
    public const int TurntableKnifeSlots = 5;

    /// <summary>Levels per active turntable knife.</summary>
    public const int LevelsPerTurntableKnife = 5;

    /// <summary>Levels per active chopper blade.</summary>
    public const int LevelsPerChopperKnife = 10;

    /// <summary>The chopper clip's play speed at speed ratio 1.</summary>
    public const float ChopperSpeedPerRatio = 0.5f;

    /// <summary>Seconds of one pass of the chopper clip at play speed 1.</summary>
    public const float ChopperClipSeconds = 2f;

    /// <summary>The bar's own growth speed in world units per second, when that is fast enough.</summary>
    public const float BaseGrowSpeed = 3f;

    /// <summary>Length of one slice in world units.</summary>
    public const float SliceWidth = 0.33468f;

    /// <summary>Degrees of turn a turntable knife stays in the bar.</summary>
    public const float TurntableContactDegrees = 18f;

    /// <summary>Share of the chopper pass during which a lowered blade is in the bar.</summary>
    public const float ChopperContactShare = 0.1f;

    /// <summary>Active turntable knives at a level: one per five levels, rounded up.</summary>
    public static int TurntableKnives(int level) => Math.Clamp((level + LevelsPerTurntableKnife - 1) / LevelsPerTurntableKnife, 0, TurntableKnifeSlots);

    /// <summary>Active chopper blades at a level: one per ten levels, rounded up, at most two are used by the clip.</summary>
    public static int ChopperKnives(int level) => Math.Max(0, (level + LevelsPerChopperKnife - 1) / LevelsPerChopperKnife);

    /// <summary>The knives a station of the kind has at the level.</summary>
    public static int Knives(StationKind kind, int level) =>
        kind == StationKind.Turntable ? TurntableKnives(level) : ChopperKnives(level);

    /// <summary>Turn speed of a turntable in degrees per second.</summary>
    public static float TurntableAngleSpeed(float speedRatio) => TurntableDegreesPerSecond * speedRatio;

    /// <summary>Play speed of a chopper clip.</summary>
    public static float ChopperPlaySpeed(float speedRatio) => speedRatio * ChopperSpeedPerRatio;

    /// <summary>
    /// Seconds one cut takes: a turn over the knives for a turntable, the clip's pass over the
    /// blades for a chopper. 0 when the station has no knife or stands still (the callers log and
    /// take 1 s).
    /// </summary>
    public static float CutSeconds(StationKind kind, int level, float speedRatio)
    {
        var knives = Knives(kind, level);
        if (kind == StationKind.Turntable)
        {
            var degrees = TurntableAngleSpeed(speedRatio);
            return knives <= 0 || degrees <= 0f ? 0f : 360f / degrees / knives;
        }
        var play = ChopperPlaySpeed(speedRatio);
        return knives <= 0 || play <= 0f ? 0f : ChopperClipSeconds / play / Math.Min(knives, 2);
    }

    /// <summary>
    /// The station of a workshop: the kinds take turns along the factory, each factory starting
    /// one further, so every kind appears in every factory.
    /// </summary>
    public static StationKind StationFor(int worldIndex, int sortID)
    {
        var turn = ((sortID - 1 + worldIndex) % 3 + 3) % 3;
        return (StationKind)(turn + 1);
    }

    /// <summary>The station of a workshop of a factory of the world manager.</summary>
    public static StationKind StationFor(BasePlantInfo plant)
    {
        var worlds = WorldManager.Instance.WorldList;
        for (var i = 0; i < worlds.Count; i++)
        {
            if (worlds[i].WorldID == plant.WorldID)
                return StationFor(i, plant.SortID);
        }
        return StationFor(0, plant.SortID);
    }

    /// <summary>
    /// Growth speed that lets the bar grow one slice back in under half of the shortest free gap
    /// between two knives, so fast lines miss no cut; the bar's own 3 units per second otherwise.
    /// </summary>
    public static float GrowSpeed(StationKind kind, float speedRatio)
    {
        float freeSeconds;
        if (kind == StationKind.Turntable)
        {
            var degrees = TurntableAngleSpeed(speedRatio);
            if (degrees <= 0f)
                return BaseGrowSpeed;
            freeSeconds = (360f / TurntableKnifeSlots - TurntableContactDegrees) / degrees;
        }
        else
        {
            var play = ChopperPlaySpeed(speedRatio);
            if (play <= 0f)
                return BaseGrowSpeed;
            // A blade is released at the latest half a pass before the next one comes down.
            freeSeconds = ChopperClipSeconds / play * (0.5f - ChopperContactShare);
        }
        return Math.Max(BaseGrowSpeed, 2f * SliceWidth / freeSeconds);
    }
}
