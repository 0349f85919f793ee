using System.Numerics;
using Engine.Scene;

/// <summary>
/// Points the guide's finger at its widget while the guide stands at this widget's step and that
/// step is not done. The finger comes from the Finger pool the first time it is needed and stays.
/// </summary>
public class GuideComponent : BaseMonBehaviour
{
    /// <summary>The finger, none until first needed.</summary>
    public Transform? finger;

    /// <summary>The guide step the finger belongs to.</summary>
    public GuideProgress guideProgress;

    /// <summary>The finger's local position.</summary>
    public Vector3 officePos;

    /// <summary>The finger's local rotation, in degrees.</summary>
    public Vector3 localEulerAngles;

    /// <summary>The finger's uniform local scale.</summary>
    public float scale = 1f;

    /// <summary>Gets or adds the guide on a widget and sets where its finger goes.</summary>
    public static GuideComponent Attach(GameObject widget, GuideProgress step, Vector3 position, float scale)
    {
        var guide = widget.GetOrSetComponent<GuideComponent>();
        guide.guideProgress = step;
        guide.officePos = position;
        guide.scale = scale;
        return guide;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        BaseGuideManager? guide = FactoryGuideInfo.HasInstance ? FactoryGuideInfo.Instance : null;
        if (guide != null && guide.guideProgress == guideProgress)
            SetFingerActive(!guide.isComplete);
        else
            SetFingerActive(false);
    }

    /// <summary>Shows or hides the finger, taking it from the pool the first time it is shown or hidden.</summary>
    public void SetFingerActive(bool active)
    {
        if (finger == null)
        {
            if (!active)
                return;
            var node = NodePoolManager.Instance.GetNode(PoolType.Finger, transform);
            if (node == null)
                return;
            finger = node.transform;
            finger.localPosition = officePos;
            finger.localScale = new Vector3(scale);
            finger.localEulerAngles = localEulerAngles;
        }
        if (finger.gameObject.activeSelf != active)
            finger.gameObject.SetActive(active);
    }
}
