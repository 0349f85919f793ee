namespace Engine.Routines;

/// <summary>Something a routine waits for; asked once per frame whether the routine may go on.</summary>
public interface IWaitCondition
{
    /// <summary>Called when the routine starts waiting.</summary>
    void Begin();

    /// <summary>Advances the wait by one frame; true when the routine may resume.</summary>
    bool Tick();
}
