using System.Numerics;
using Engine.Tweening;

/// <summary>
/// One coin of a burst: it springs out to a random point above and beside where it starts, then
/// darts to its target, and tells its burst when it has arrived.
/// </summary>
public class CoinComponent : AbstractPool
{
    /// <summary>Seconds of the first leg (out) and of the second (to the target).</summary>
    public float t1 = 0.6f, t2 = 0.2f;

    Vector3 _startPos1, _endPos, _v_middle;
    Action<CoinComponent>? callBack;

    /// <summary>Draws the random middle points; tests give a seeded one.</summary>
    public static System.Random random = new();

    static CoinComponent() => Engine.Runtime.ProcessState.Join(typeof(CoinComponent), static () => random = new System.Random());

    /// <summary>Splits a flight of the given seconds into its two legs.</summary>
    public void SetFlyParam(float seconds)
    {
        t1 = 0.7f * seconds;
        t2 = 0.3f * seconds;
    }

    /// <summary>Starts the flight to the target; the callback gets the coin on arrival.</summary>
    public void InitAnimation(Engine.Scene.Transform target, int index, Action<CoinComponent> callback)
    {
        _startPos1 = transform.position;
        _endPos = target.position;
        callBack = callback;
        transform.SetAsLastSibling();
        var a = random.Next(-200, 250);
        var b = random.Next(50, 250);
        _v_middle = transform.TransformPoint(new Vector3(a, b, 0f));
        Tweens.Sequence()
            .Append(transform.DOMove(_v_middle, t1))
            .Append(transform.DOMove(_endPos, t2))
            .AppendCallback(Arrived);
    }

    void Arrived() => callBack?.Invoke(this);
}
