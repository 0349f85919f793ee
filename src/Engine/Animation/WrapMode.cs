namespace Engine.Animation;

/// <summary>What a clip does when its playback reaches the end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end once, keeps the last pose and stops.</summary>
    Once = 0,

    /// <summary>Starts again from the beginning, for ever.</summary>
    Loop = 1,
}
