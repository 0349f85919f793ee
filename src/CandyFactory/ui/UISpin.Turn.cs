using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

/// <summary>The wheel's segments, the turn and the prize.</summary>
public partial class UISpin
{
    /// <summary>Degrees each segment spans.</summary>
    public const float SegmentAngle = 60f;

    /// <summary>Three full turns before the wheel stops.</summary>
    const float ExtraTurns = 1080f;

    readonly List<SpinSegment> segments = [];

    /// <summary>An advert spin: one of the day's spins, a segment from 1 to 5.</summary>
    public void StartTurnWheel(AdWatchType adWatchType)
    {
        if (adPlayCountData!.Data > 0)
            adPlayCountData.SetValue(adPlayCountData.Data - 1);
        RefreshCount();
        SetButtonsInteractable(false);
        rollID = random.Next(1, SpinOdds.AdvertSegments + 1);
        endAngle = (rollID * SegmentAngle) - SegmentAngle - initAngle + random.Next(-25, 25);
        Log(string.Format(CultureInfo.InvariantCulture, "rollID:{0} endAngle:{1}", rollID, endAngle));
        StartSpin();
    }

    /// <summary>The guide's free spin: always segment 2, the day's count untouched.</summary>
    public void StartFreeTurnWheel()
    {
        SetButtonsInteractable(false);
        RefreshCount();
        rollID = SpinOdds.FreeSegment;
        endAngle = ((SpinOdds.FreeSegment - 1) * SegmentAngle) - initAngle + random.Next(-25, 25);
        Log(string.Format(CultureInfo.InvariantCulture, "rollID:{0} endAngle:{1}", rollID, endAngle));
        StartSpin();
    }

    /// <summary>The spin has stopped: the buttons come back and the segment's prize is paid.</summary>
    public void GetReward()
    {
        tweener = default;
        if (btnHire != null)
            btnHire.interactable = adPlayCountData!.Data > 0;
        if (btnFree != null)
            btnFree.interactable = true;
        var row = ConfigManager.GetConfig<SpinConfig>()?.GetConfigInfoByKey(rollID);
        var from = SegmentImage(rollID - 1);
        if (row == null || !SpinOdds.IsPrize(row))
            return;
        SoundManager.Instance.PlayerSoundName("Reward");
        if (row.RewardEnum == PrizeType.Earnings)
        {
            var amount = Connector.Instance.ProduceSpeedSec() * row.RewardValue;
            Log("奖励为:" + Amount(amount) + "钱");
            Connector.Instance.AddGold(amount);
            RewardFlight.Gold(from);
        }
        else
        {
            Log(string.Format(CultureInfo.InvariantCulture, "奖励为:{0}钻石", row.RewardValue));
            Connector.Instance.AddDiamond(row.RewardValue);
            RewardFlight.Diamond(from);
        }
    }

    /// <summary>Ends the spin under way at its stop angle and pays it.</summary>
    void FinishSpinNow()
    {
        tweener.Kill();
        tweener = default;
        if (actionTarget != null)
            actionTarget.localEulerAngles = new Vector3(0f, 0f, endAngle);
        GetReward();
    }

    void StartSpin()
    {
        if (actionTarget == null)
        {
            GetReward();
            return;
        }
        SoundManager.Instance.PlayerSoundName("Spin");
        var turn = endAngle - actionTarget.localEulerAngles.Z + ExtraTurns;
        tweener = actionTarget.DOLocalRotate(new Vector3(0f, 0f, turn), SpinSeconds, RotateMode.LocalAxisAdd)
            .OnComplete(onSpinDone ??= GetReward);
    }

    void SetButtonsInteractable(bool interactable)
    {
        if (btnHire != null)
            btnHire.interactable = interactable;
        if (btnFree != null)
            btnFree.interactable = interactable;
    }

    /// <summary>
    /// Each segment shows its prize and its chance: gold as the seconds of production it pays now,
    /// diamonds as their number; a segment no advert spin can land on shows no prize and 0 %.
    /// </summary>
    void RefreshSegments()
    {
        var table = ConfigManager.GetConfig<SpinConfig>();
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var row = table?.GetConfigInfoByKey(i + 1);
            var prize = SpinOdds.ShowsPrize(row);
            if (wheelFace != null && i < wheelFace.prizes.Length)
                wheelFace.prizes[i] = prize;
            segment.image?.gameObject.SetActive(prize);
            if (segment.chance != null)
                segment.chance.text = SpinChanceTexts.For(i + 1);
            if (!prize)
            {
                if (segment.value != null)
                    segment.value.text = WindowText.Get("UISpin_NoPrize");
                continue;
            }
            var gold = row!.RewardEnum == PrizeType.Earnings;
            segment.image?.SetImage(gold ? "Gold" : "Diamond", false);
            var amount = gold ? Connector.Instance.ProduceSpeedSec() * row.RewardValue : row.RewardValue;
            if (!amount.Equals(segment.shownAmount))
            {
                segment.shownAmount = amount;
                segment.shownText = gold ? Amount(amount) : Whole(row.RewardValue);
            }
            if (segment.value != null)
                segment.value.text = segment.shownText;
        }
    }

    Transform? SegmentImage(int index) =>
        index >= 0 && index < segments.Count ? segments[index].image?.transform ?? segments[index].root : actionTarget;

    /// <summary>Looks up the segments' parts once.</summary>
    void FindSegments()
    {
        segments.Clear();
        if (actionTarget == null)
            return;
        for (var i = 0; i < actionTarget.childCount; i++)
            segments.Add(SpinSegment.Of(actionTarget.GetChild(i)));
    }
}
