using System.Numerics;
using Engine.Time;
using Engine.UI;

/// <summary>The guide finger's tap: it bobs towards what it points at and back, twice a second.</summary>
public class FingerBob : Engine.Scene.Component
{
    /// <summary>How far it bobs, in widget units.</summary>
    public float reach = 18f;

    RectTransform? rect;
    float clock;

    /// <inheritdoc />
    protected override void Awake() => rect = GetComponent<RectTransform>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (rect == null)
            return;
        clock += GameTime.UnscaledDeltaTime;
        var phase = MathF.Abs(MathF.Sin(clock * MathF.PI * 2f));
        rect.anchoredPosition = new Vector2(-phase * reach, phase * reach);
    }
}
