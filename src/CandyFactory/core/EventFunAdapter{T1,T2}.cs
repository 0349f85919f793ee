/// <summary>Binds a handler of 2 arguments to one event. It holds the handler for as long as its owner keeps it.</summary>
public class EventFunAdapter<T1, T2> : LogClass, IEventInter
{
    /// <summary>The handler.</summary>
    public readonly Action<T1, T2> action;

    /// <summary>The event it handles.</summary>
    public readonly EventEnum eventType;

    /// <summary>Binds the handler to the event; nothing is registered yet.</summary>
    public EventFunAdapter(EventEnum eventType, Action<T1, T2> action)
    {
        this.action = action;
        this.eventType = eventType;
    }

    /// <inheritdoc />
    public virtual void RegisterEvent() => EventManager.Instance.RegisterEvent(eventType, action);

    /// <inheritdoc />
    public virtual void UnRegisterEvent() => EventManager.Instance.UnRegisterEvent(eventType, action);
}
