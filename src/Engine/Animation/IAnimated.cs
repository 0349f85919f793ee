namespace Engine.Animation;

/// <summary>Something the animation runner advances once a frame.</summary>
internal interface IAnimated
{
    /// <summary>Advances by a frame of scaled time.</summary>
    void Tick(float deltaTime);
}
