/// <summary>The factory's queries and commands: unlock with its countdown, reset and its price.</summary>
public abstract partial class BaseWorldInfo
{
    /// <summary>The workshop with the id, or null.</summary>
    public BasePlantInfo? GetPlantInfoByPlantID(int lineID) => dict.TryGetValue(lineID, out var plant) ? plant : null;

    /// <summary>The first workshop at the position, or null.</summary>
    public BasePlantInfo? GetPlantInfoBySortID(int sortID)
    {
        for (var i = 0; i < plantList.Count; i++)
        {
            if (plantList[i].SortID == sortID)
                return plantList[i];
        }
        return null;
    }

    /// <summary>The position of the first workshop not unlocked; −1 when the factory is locked or all are.</summary>
    public int GetNextUnlockSortID()
    {
        if (!isUnlock.Data)
            return -1;
        for (var i = 0; i < plantList.Count; i++)
        {
            if (!plantList[i].IsUnlock)
                return plantList[i].SortID;
        }
        return -1;
    }

    /// <summary>The last unlocked workshop, or null.</summary>
    public BasePlantInfo? GetFinalUnlockPlantInfo()
    {
        for (var i = plantList.Count - 1; i >= 0; i--)
        {
            if (plantList[i].IsUnlock)
                return plantList[i];
        }
        return null;
    }

    /// <summary>The number of unlocked workshops; 0 while the factory is locked.</summary>
    public int GetUnlockPlantCount()
    {
        if (!isUnlock.Data)
            return 0;
        var count = 0;
        for (var i = 0; i < plantList.Count; i++)
        {
            if (plantList[i].IsUnlock)
                count++;
        }
        return count;
    }

    /// <summary>The factory's gold per second: the unlocked workshops' values.</summary>
    public double GetAllWorkSpeed()
    {
        var sum = 0d;
        for (var i = 0; i < plantList.Count; i++)
            sum += plantList[i].GetAllWorkSpeed();
        return sum;
    }

    /// <summary>0 for factory 1; otherwise the first workshop's unlock price.</summary>
    public double GetUnlockCost() => IsFirstFactory ? 0d : FirstWorkShop?.GetUnlockCost() ?? 0d;

    /// <summary>Seconds of the row's unlock countdown.</summary>
    public int GetWaitUnlockTimeSec() => configInfo.UnlockTime * 60;

    /// <summary>The reset price: <see cref="BasePlantInfo.GetAllUnlockCost"/> of id × 10 + rows × (resets + 1) − 9.</summary>
    public double GetResetCost() =>
        BasePlantInfo.GetAllUnlockCost(WorldID * 10 + GetAllWorkShopCount() * (resetCount.Data + 1) - 9);

    /// <summary>Pays the unlock price (unless <paramref name="passCheckMoney"/>), then opens the factory or starts its countdown.</summary>
    public virtual bool UnlockFactory(bool passCheckMoney)
    {
        if (isUnlock.Data)
        {
            ErrLog("工厂已经解锁");
            return false;
        }
        // A countdown already paid for must not be paid for, and restarted, a second time.
        if (endUnlockTime.Data > 0)
        {
            WarnLog("the factory's unlock countdown is already running; it is not paid again");
            return false;
        }
        if (!passCheckMoney)
        {
            var cost = GetUnlockCost();
            if (!PlayerManager.Instance.CheckEnoughCount(cost, true))
                return false;
            PlayerManager.Instance.AddGold(-cost);
        }
        var wait = GetWaitUnlockTimeSec();
        if (wait <= 0)
        {
            isUnlock.SetValue(true);
            EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, configInfo.ID);
            UnlockFirstWorkShop();
        }
        else
        {
            endUnlockTime.SetValue(UnlockCountdown.EndFromNow(wait));
            EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, configInfo.ID);
        }
        return true;
    }

    /// <summary>Ends a running countdown at once (after a rewarded advert).</summary>
    public virtual bool UnlockPassTime()
    {
        if (isUnlock.Data)
        {
            WarnLog("工厂已经解锁不需要在跳过解锁时间");
            return false;
        }
        if (endUnlockTime.Data <= 0)
        {
            WarnLog("工厂未处于时间倒计时解锁状态");
            return false;
        }
        isUnlock.SetValue(true);
        endUnlockTime.SetValue(0L);
        EventManager.Instance.EmitEvent(EventEnum.Factory_UnlockWorld, configInfo.ID);
        UnlockFirstWorkShop();
        return true;
    }

    /// <summary>
    /// The prestige step: pays the reset price (unless <paramref name="passCheckMoney"/>), counts the
    /// reset and puts every workshop back to level 1 with only the first unlocked. Gathered gold,
    /// research and achievements stay.
    /// </summary>
    public bool ReSetFactory(bool passCheckMoney)
    {
        if (!passCheckMoney)
        {
            var cost = GetResetCost();
            if (!PlayerManager.Instance.CheckEnoughCount(cost, true))
                return false;
            PlayerManager.Instance.AddGold(-cost);
        }
        resetCount.SetValue(resetCount.Data + 1);
        for (var i = 0; i < plantList.Count; i++)
            plantList[i].FactoryReset();
        EventManager.Instance.EmitEvent(EventEnum.Factory_ResetWorld, configInfo.ID);
        return true;
    }
}
