/// <summary>A handler bound to one event, which can join and leave the bus as its owner is enabled and disabled.</summary>
public interface IEventInter
{
    /// <summary>Adds the handler to the bus.</summary>
    void RegisterEvent();

    /// <summary>Removes the handler from the bus.</summary>
    void UnRegisterEvent();
}
