using Engine.Scene;

/// <summary>What an animation relay forwards to: the clip's model events.</summary>
public interface IAnimationInter
{
    /// <summary>The clip passed a "ModelAnimationEvent" with the given parameter.</summary>
    void OnModelAnimationEvent(Transform relay, string parameter);
}
