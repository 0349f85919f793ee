namespace Engine.Routines;

/// <summary>What a routine waits on when it yields another routine: that routine's end.</summary>
internal sealed class WaitForRoutine(Coroutine other) : IWaitCondition
{
    public void Begin()
    {
    }

    public bool Tick() => !other.IsRunning;
}
