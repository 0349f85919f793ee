/// <summary>Binds a handler of 1 argument to one event. It holds the handler for as long as its owner keeps it.</summary>
public class EventFunAdapter<T> : LogClass, IEventInter
{
    /// <summary>The handler.</summary>
    public readonly Action<T> action;

    /// <summary>The event it handles.</summary>
    public readonly EventEnum eventType;

    /// <summary>Binds the handler to the event; nothing is registered yet.</summary>
    public EventFunAdapter(EventEnum eventType, Action<T> action)
    {
        this.action = action;
        this.eventType = eventType;
    }

    /// <inheritdoc />
    public virtual void RegisterEvent() => EventManager.Instance.RegisterEvent(eventType, action);

    /// <inheritdoc />
    public virtual void UnRegisterEvent() => EventManager.Instance.UnRegisterEvent(eventType, action);
}
