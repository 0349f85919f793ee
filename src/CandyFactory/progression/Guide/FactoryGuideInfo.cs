using Engine.Runtime;

/// <summary>
/// The factory guide: steps <see cref="GuideProgress.UnlockFirstLine"/> to <see cref="GuideProgress.Achievement"/>.
/// Its per-frame check moves the first two steps on the current factory; the workshop model, the
/// windows and the unlock animations move the rest. Handles Factory_UnlockPlantActionFinish;
/// emits Guide_RefreshFactory.
/// </summary>
public class FactoryGuideInfo : BaseGuideManager
{
    [ProcessWide("a constant table")]
    static readonly GuideProgress[] Steps =
    [
        GuideProgress.UnlockFirstLine, GuideProgress.Collect, GuideProgress.TouchLevel, GuideProgress.Task,
        GuideProgress.TaskCollect, GuideProgress.Spin, GuideProgress.SpinBtn, GuideProgress.UIUpgrade,
        GuideProgress.Stone, GuideProgress.Achievement,
    ];

    static FactoryGuideInfo? instance;

    // Kept so the registration lives as long as the guide.
    readonly EventFunAdapter<int> unlockFinishAdapter;

    FactoryGuideInfo()
        : base(Steps)
    {
        unlockFinishAdapter = new EventFunAdapter<int>(EventEnum.Factory_UnlockPlantActionFinish, OnFactory_UnlockPlantActionFinish);
        unlockFinishAdapter.RegisterEvent();
    }

    /// <summary>The guide, created on first use and kept for the life of the process.</summary>
    public static FactoryGuideInfo Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new FactoryGuideInfo();
                ProcessState.Join(typeof(FactoryGuideInfo), static () => instance = null);
            }
            return instance;
        }
    }

    /// <summary>Whether the guide exists yet (asking does not create it).</summary>
    public static bool HasInstance => instance != null;

    /// <summary>Every frame in Battle: the unlock-first-line and collect checks on the current factory.</summary>
    public override void OnUpdate()
    {
        var world = WorldManager.Instance.CurrentWorldInfo;
        if (world == null)
            return;
        switch (guideData.Data)
        {
            case GuideProgress.UnlockFirstLine:
                if (GetGuide(GuideProgress.UnlockFirstLine)?.IsComplete == true && world.CollectGold > 0)
                    SetNextGuide(GuideProgress.Collect);
                break;
            case GuideProgress.Collect:
                CheckCollect(world);
                break;
        }
    }

    void CheckCollect(WorldInfo world)
    {
        var plant = world.GetPlantInfoBySortID(1);
        if (plant == null)
            return;
        if (plant.ValueLevel != 1 || PlayerManager.Instance.Gold > plant.GetValueLevelCost())
        {
            SetComplete(GuideProgress.Collect);
            SetNextGuide(GuideProgress.TouchLevel);
            return;
        }
        // The finger points at the collect widget while gold waits there.
        SetComplete(GuideProgress.Collect, world.CollectGold <= 0);
    }

    /// <summary>A workshop's unlock animation ended: the second and later workshops open the upgrade and achievement steps.</summary>
    void OnFactory_UnlockPlantActionFinish(int plantID)
    {
        if (plantID < 2)
            return;
        var world = WorldManager.Instance.CurrentWorldInfo;
        var plant = world?.GetPlantInfoByPlantID(plantID);
        if (world == null || plant == null)
            return;
        var firstRun = plant.Stage == 0 && world.ResetCount <= 0;
        if (firstRun)
            SetNextGuide(GuideProgress.UIUpgrade);
        if (plantID > 2 && firstRun)
            SetNextGuide(GuideProgress.Achievement);
    }
}
