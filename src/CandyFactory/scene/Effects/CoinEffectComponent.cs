using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// A burst of coins flying from a point of a window to a target (the player bar's counters); the
/// coins come from a typed pool of their own and the burst's end action runs when the last lands.
/// </summary>
public class CoinEffectComponent : AbstractPool
{
    /// <summary>The coin template, a child of the burst.</summary>
    public CoinComponent? Coin;

    /// <summary>Coins per burst.</summary>
    public int num = 8;

    /// <summary>Where the coins fly.</summary>
    public Transform? targetPos;

    /// <summary>Seconds of a coin's flight.</summary>
    public float time = 0.5f;

    /// <summary>The typed pool of the coins.</summary>
    public PoolType childPoolType = PoolType.GoldEffectCoin;

    /// <summary>Runs with the burst once every coin has arrived; cleared after running.</summary>
    public Action<CoinEffectComponent>? endAction;

    /// <summary>Coins arrived so far.</summary>
    public int endActionCount;

    // One delegate for every coin, made once, so a burst allocates nothing per coin.
    Action<CoinComponent>? arrived;

    /// <summary>Creation: the coins' typed pool, with the coin child as template.</summary>
    protected override void Awake()
    {
        base.Awake();
        arrived = OnCoinArrived;
        if (Coin != null)
            NodePoolManager.Instance.AddNodePool(childPoolType, Coin.gameObject);
    }

    /// <summary>Launches the coins, with an end action when given.</summary>
    public void StartEffect(Action<CoinEffectComponent>? end)
    {
        endAction = end;
        StartEffect();
    }

    /// <summary>Launches <see cref="num"/> coins from the burst's position to <see cref="targetPos"/>.</summary>
    public void StartEffect()
    {
        endActionCount = 0;
        if (GetComponent<RectTransform>() == null)
            return;
        if (num == 0 || targetPos == null)
        {
            Finish();
            return;
        }
        for (var i = 0; i < num; i++)
        {
            var coin = NodePoolManager.Instance.GetNode<CoinComponent>(childPoolType, transform);
            if (coin == null)
            {
                Finish();
                return;
            }
            coin.transform.position = transform.position;
            coin.SetFlyParam(time);
            coin.InitAnimation(targetPos, 0, arrived!);
        }
    }

    /// <summary>
    /// A world point's place on a canvas, in canvas units from its centre, as a camera sees it.
    /// </summary>
    public static Vector2 WorldToUGUIPosition(RectTransform canvasRect, Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewportPoint(world);
        var size = canvasRect.sizeDelta;
        return new Vector2(viewport.X * size.X - size.X / 2f, viewport.Y * size.Y - size.Y / 2f);
    }

    void OnCoinArrived(CoinComponent coin)
    {
        NodePoolManager.Instance.RecycleNode(coin);
        endActionCount++;
        if (endActionCount == num)
            Finish();
    }

    void Finish()
    {
        var end = endAction;
        endAction = null;
        end?.Invoke(this);
    }
}
