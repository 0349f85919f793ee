using System.Numerics;
using Engine.Scene;
using Engine.Tweening;

/// <summary>
/// One coin of a burst: it springs out to a random point above and beside where it starts, then
/// darts to its target in two legs (0.7 and 0.3 of the flight), drawn over its siblings, and tells
/// its burst when it has arrived.
/// </summary>
public class CoinComponent : AbstractPool
{
    /// <summary>Seconds of the first leg (out).</summary>
    public float t1 = 0.6f;

    /// <summary>Seconds of the second leg (to the target).</summary>
    public float t2 = 0.2f;

    /// <summary>Where the flight began.</summary>
    public Vector3 _startPos1;

    /// <summary>The target's place.</summary>
    public Vector3 _endPos;

    /// <summary>The point between.</summary>
    public Vector3 _v_middle;

    /// <summary>Told when the coin arrives.</summary>
    public Action<CoinComponent>? callBack;

    /// <summary>Draws the random middle points; tests give a seeded one.</summary>
    public static System.Random random = new();

    static CoinComponent() => Engine.Runtime.ProcessState.Join(typeof(CoinComponent), static () => random = new System.Random());

    // Made once, so a flight makes no new delegate.
    Action? arrived;

    /// <summary>Splits a flight of <paramref name="seconds"/> into its two legs.</summary>
    public void SetFlyParam(float seconds)
    {
        t1 = 0.7f * seconds;
        t2 = 0.3f * seconds;
    }

    /// <summary>Starts the flight to <paramref name="target"/>; the callback gets the coin on arrival.</summary>
    public void InitAnimation(Transform target, int index, Action<CoinComponent> callback)
    {
        _startPos1 = transform.position;
        _endPos = target.position;
        callBack = callback;
        transform.SetAsLastSibling();
        var a = random.Next(-200, 250);
        var b = random.Next(50, 250);
        _v_middle = transform.TransformPoint(new Vector3(a, b, 0f));
        arrived ??= () => callBack?.Invoke(this);
        Tweens.Sequence()
            .Append(transform.DOMove(_v_middle, t1))
            .Append(transform.DOMove(_endPos, t2))
            .OnComplete(arrived);
    }
}
