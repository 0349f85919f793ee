using System.Globalization;

/// <summary>
/// The wallet that every module calls: gold and diamonds, the only place they are kept. A
/// purchase is <see cref="CheckEnoughCount(PrizeType, double, bool)"/> followed by adding the
/// negative price. <see cref="Init"/> fills the wallet delegates of the <see cref="Connector"/>.
/// </summary>
public class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>Shown when the gold does not cover a price.</summary>
    public const string NotEnoughGoldMessage = "Not much cash";

    /// <summary>Shown when the diamonds do not cover a price.</summary>
    public const string NotEnoughDiamondMessage = "Not much diamonds";

    WorldGoldManager? goldManager;

    /// <summary>The gold balance.</summary>
    public double Gold => Wallet.Gold;

    /// <summary>The diamond balance.</summary>
    public int Diamond => Wallet.Diamond;

    // A call before Init is a start-up fault: it is reported, and the one wallet is made then,
    // so that two wallets never hold the same keys.
    WorldGoldManager Wallet
    {
        get
        {
            if (goldManager == null)
            {
                ErrLog("the wallet was used before PlayerManager.Init");
                goldManager ??= new WorldGoldManager(0);
            }
            return goldManager;
        }
    }

    /// <summary>Creates the wallet (world number 0) and fills the Connector's wallet delegates.</summary>
    public override void Init()
    {
        Log("PlayerManager init");
        goldManager ??= new WorldGoldManager(0);
        var connector = Connector.Instance;
        connector.AddGold = AddGold;
        connector.AddDiamond = AddDiamond;
        connector.AddPrize = AddCurrency;
        connector.CheckEnoughCount = CheckEnoughCount;
    }

    /// <summary>Adds gold; negative amounts spend.</summary>
    public void AddGold(double addGold) => Wallet.AddGold(addGold);

    /// <summary>Adds gold; the reason is accepted and not recorded.</summary>
    public void AddGold(double addGold, GoldChangeType getType) => Wallet.AddGold(addGold);

    /// <summary>Adds diamonds; negative amounts spend.</summary>
    public void AddDiamond(int addDiamond) => Wallet.AddDiamond(addDiamond);

    /// <summary>Gold for <see cref="PrizeType.Gold"/>; every other kind adds diamonds, truncated toward zero.</summary>
    public void AddCurrency(PrizeType prizeType, double count)
    {
        if (prizeType == PrizeType.Gold)
            AddGold(count);
        else
            AddDiamond((int)count);
    }

    /// <summary>The gold test.</summary>
    public bool CheckEnoughCount(double count, bool isShowMessage) => CheckEnoughCount(PrizeType.Gold, count, isShowMessage);

    /// <summary>Whether the balance of the kind is at least the count; tells the player when not, if asked to.</summary>
    public bool CheckEnoughCount(PrizeType prizeType, double count, bool isShowMessage)
    {
        switch (prizeType)
        {
            case PrizeType.Diamond:
                return Check(count, Diamond, isShowMessage, NotEnoughDiamondMessage);
            case PrizeType.Gold:
                return Check(count, Gold, isShowMessage, NotEnoughGoldMessage);
            default:
                ErrLog(string.Format(CultureInfo.InvariantCulture, "没有找到货币类型 prizeType:{0}", prizeType));
                return false;
        }
    }

    static bool Check(double count, double balance, bool isShowMessage, string message)
    {
        if (count > balance && isShowMessage)
            MessageRequests.Show(message);
        return count <= balance;
    }
}
