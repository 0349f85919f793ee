using Engine.Animation;

/// <summary>The creature beside a knife station; its animator's "animation" parameter always holds its state.</summary>
public class MonsterComponent : BaseMonBehaviour
{
    /// <summary>The creature's animator, taken at creation.</summary>
    public Animator? animator;

    /// <summary>The state shown.</summary>
    public MonsterAnimationState state;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        animator = GetComponentInChildren<Animator>(true);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Write();
    }

    /// <summary>Stores the state and hands it to the animator.</summary>
    public void SetState(MonsterAnimationState value)
    {
        state = value;
        Write();
    }

    void Write() => animator?.SetInteger(Animator.DefaultStateParameter, (int)state);
}
