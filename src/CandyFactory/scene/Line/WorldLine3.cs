using Engine.Animation;
using Engine.Physics;
using Engine.Scene;

/// <summary>
/// A chopper that releases the bar differently: with two or more blades when a blade leaves the
/// bar, with one only on the clip's "Down".
/// </summary>
public class WorldLine3 : WorldLine2
{
    /// <inheritdoc />
    public override StationKind Kind => StationKind.Press;

    /// <inheritdoc />
    protected override void BladeExit()
    {
        if (Blades > 1)
            isTouchKnife = false;
    }

    /// <inheritdoc />
    public override void TriggerExit(Collider other, Transform relay)
    {
        if (other.CompareTag(KnifeTag))
            BladeExit();
    }

    /// <inheritdoc />
    public override void OnModelAnimationEvent(Transform relay, string parameter)
    {
        if (cutList.Count < 2)
            return;
        if (parameter == ChopEvents.Down)
        {
            cutList[0] = false;
            cutList[1] = true;
            if (Blades <= 1)
                isTouchKnife = false;
        }
        else if (parameter == ChopEvents.Up)
        {
            cutList[0] = true;
            cutList[1] = false;
        }
    }
}
