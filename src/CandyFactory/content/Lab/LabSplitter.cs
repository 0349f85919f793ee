using Engine.Physics;
using Engine.Scene;

/// <summary>Lets the two halves of a cut fall apart: the new half gets a body, and both are pushed off the cut face.</summary>
public sealed class LabSplitter : Component
{
    const float Push = 1.6f;
    CutMode? cutter;

    /// <summary>Starts listening to a cutter's cuts.</summary>
    public void Watch(CutMode mode)
    {
        cutter = mode;
        mode.Sliced += OnSliced;
    }

    protected override void OnDestroy()
    {
        if (cutter != null)
            cutter.Sliced -= OnSliced;
    }

    void OnSliced(GameObject kept, GameObject made)
    {
        var normal = cutter!._planeNormal;
        var body = made.GetComponent<Rigidbody>() ?? made.AddComponent<Rigidbody>();
        body.velocity = (kept.GetComponent<Rigidbody>()?.velocity ?? default) - normal * Push;
        if (kept.GetComponent<Rigidbody>() is { } keptBody)
        {
            keptBody.WakeUp();
            keptBody.velocity += normal * Push;
        }
    }
}
