/// <summary>The workshop's commands: unlock with its countdown, level up, stage up.</summary>
public abstract partial class BasePlantInfo
{
    /// <summary>Every frame while the factory is open: opens the workshop when its countdown has passed.</summary>
    public virtual void OnUpdate()
    {
        if (!UnlockCountdown.TryFinish(isUnlock, endUnlockTime, GetWaitUnlockTimeSec()))
            return;
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, configInfo.ID);
    }

    /// <summary>
    /// Pays the unlock price (unless <paramref name="passCheckMoney"/>) and opens the workshop, or
    /// starts its countdown when the row has one. Emits Factory_UnlockPlant either way.
    /// </summary>
    public virtual bool UnlockWorkShop(bool passCheckMoney)
    {
        if (isUnlock.Data)
        {
            WarnLog("车间已经解锁不需要在解锁");
            return false;
        }
        // A countdown already paid for must not be paid for, and restarted, a second time.
        if (endUnlockTime.Data > 0)
        {
            WarnLog("the workshop's unlock countdown is already running; it is not paid again");
            return false;
        }
        if (!passCheckMoney && !PayGold(GetUnlockCost()))
            return false;
        var wait = GetWaitUnlockTimeSec();
        if (wait == 0)
        {
            if (configInfo.ID == 1 && worldInfo.ResetCount <= 0)
                Guide().SetComplete(GuideProgress.UnlockFirstLine);
            isUnlock.SetValue(true);
        }
        else
        {
            endUnlockTime.SetValue(UnlockCountdown.EndFromNow(wait));
        }
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, configInfo.ID);
        return true;
    }

    /// <summary>Ends a running countdown at once (after a rewarded advert).</summary>
    public virtual bool UnlockPassTime()
    {
        if (isUnlock.Data)
        {
            WarnLog("车间已经解锁不需要在跳过解锁时间");
            return false;
        }
        if (endUnlockTime.Data <= 0)
        {
            WarnLog("车间未处于时间倒计时解锁状态");
            return false;
        }
        isUnlock.SetValue(true);
        endUnlockTime.SetValue(0L);
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockPlant, configInfo.ID);
        return true;
    }

    /// <summary>Pays the next level (unless <paramref name="passCheckMoney"/>) and raises it; moves the guide on the first run.</summary>
    public bool LevelUpValue(bool passCheckMoney)
    {
        if (valueLevel.Data >= MAXLEVEL)
        {
            Log("车间满级 暂时不能升级");
            return false;
        }
        if (!passCheckMoney && !PayGold(GetValueLevelCost()))
            return false;
        valueLevel.SetValue(valueLevel.Data + 1);
        EventManager.Instance.EmitEvent(EventEnum.Factory_ResearchChange);
        if (stage.Data == 0 && worldInfo.ResetCount <= 0)
            MoveGuide();
        return true;
    }

    /// <summary>The free stage-up after a rewarded advert: back to level 1, every price and value doubled.</summary>
    public bool StageUp()
    {
        if (stage.Data >= MAXSTAGE)
        {
            ErrLog("已经达到满级阶段不能在升级");
            return false;
        }
        valueLevel.SetValue(1);
        stage.SetValue(stage.Data + 1);
        EventManager.Instance.EmitEvent(EventEnum.Factory_ResetPlant, configInfo.ID);
        return true;
    }

    void MoveGuide()
    {
        var level = valueLevel.Data;
        if (configInfo.ID == 1 && level == 2)
            Guide().SetNextGuide(GuideProgress.Task);
        if (configInfo.ID == 1 && level == 3)
            Guide().SetNextGuide(GuideProgress.Spin);
        if (configInfo.ID == 2 && level == 2)
            Guide().SetNextGuide(GuideProgress.Stone);
        if (configInfo.ID == 1 && level == 15)
            Log("Show LikeInfo");
    }

    // The guide is reached through the Connector so that the model does not depend on it.
    static BaseGuideManager Guide() => Connector.Instance.GetGuideInfo();

    static bool PayGold(double cost)
    {
        var wallet = PlayerManager.Instance;
        if (!wallet.CheckEnoughCount(cost, true))
            return false;
        wallet.AddGold(-cost);
        return true;
    }
}
