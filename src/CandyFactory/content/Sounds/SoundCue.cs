/// <summary>A sound name of the sound table and the volume it is played at.</summary>
public readonly record struct SoundCue(string name, float volume);
