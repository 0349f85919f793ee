/// <summary>
/// The process-wide event bus. Models announce changes here; scene components, windows and
/// managers handle them. Each event has one record whose argument shape is fixed by its first
/// registration; a registration, unregistration or emission of another shape is refused with an
/// error line and the bus stays usable. Emission calls the handlers in registration order before
/// it returns and allocates nothing (see <see cref="EventRecord{TDelegate}"/> for what happens when
/// handlers come and go during an emission). A handler's exception reaches the emitter, as a
/// direct call would; the record stays consistent.
/// </summary>
public class EventManager : Singleton<EventManager>
{
    const string RegistrationError = "e:{0}";
    const string EventTypeLine = "eventType:{0}";
    const string ExpectedArgumentsError = "发送事件的参数有错误 注册事件应该是有参数版本 :{0}";
    const string ExpectedNoArgumentsError = "发送事件的参数有错误 注册事件应该是无参数版本 :{0}";

    readonly Dictionary<EventEnum, EventRecord> eventDict = [];

    /// <summary>Every event's record, created by its first registration and never removed.</summary>
    public IReadOnlyDictionary<EventEnum, EventRecord> EventDict => eventDict;

    /// <summary>Adds a handler without arguments.</summary>
    public void RegisterEvent(EventEnum eventType, Action handler) => Register(eventType, handler);

    /// <summary>Adds a handler of one argument.</summary>
    public void RegisterEvent<T>(EventEnum eventType, Action<T> handler) => Register(eventType, handler);

    /// <summary>Adds a handler of two arguments.</summary>
    public void RegisterEvent<T1, T2>(EventEnum eventType, Action<T1, T2> handler) => Register(eventType, handler);

    /// <summary>Adds a handler of three arguments.</summary>
    public void RegisterEvent<T1, T2, T3>(EventEnum eventType, Action<T1, T2, T3> handler) => Register(eventType, handler);

    /// <summary>Adds a handler of four arguments.</summary>
    public void RegisterEvent<T1, T2, T3, T4>(EventEnum eventType, Action<T1, T2, T3, T4> handler) =>
        Register(eventType, handler);

    /// <summary>Removes a handler without arguments.</summary>
    public void UnRegisterEvent(EventEnum eventType, Action handler) => Unregister(eventType, handler);

    /// <summary>Removes a handler of one argument.</summary>
    public void UnRegisterEvent<T>(EventEnum eventType, Action<T> handler) => Unregister(eventType, handler);

    /// <summary>Removes a handler of two arguments.</summary>
    public void UnRegisterEvent<T1, T2>(EventEnum eventType, Action<T1, T2> handler) => Unregister(eventType, handler);

    /// <summary>Removes a handler of three arguments.</summary>
    public void UnRegisterEvent<T1, T2, T3>(EventEnum eventType, Action<T1, T2, T3> handler) =>
        Unregister(eventType, handler);

    /// <summary>Removes a handler of four arguments.</summary>
    public void UnRegisterEvent<T1, T2, T3, T4>(EventEnum eventType, Action<T1, T2, T3, T4> handler) =>
        Unregister(eventType, handler);

    /// <summary>Calls every handler of the event that takes no arguments.</summary>
    public void EmitEvent(EventEnum eventType)
    {
        if (!TryGetForEmission<Action>(eventType, out var record))
            return;
        var slots = record.BeginEmit();
        try
        {
            for (var i = 0; i < slots; i++)
                record[i]?.Invoke();
        }
        finally
        {
            record.EndEmit();
        }
    }

    /// <summary>Calls every handler of the event with one argument.</summary>
    public void EmitEvent<T>(EventEnum eventType, T arg)
    {
        if (!TryGetForEmission<Action<T>>(eventType, out var record))
            return;
        var slots = record.BeginEmit();
        try
        {
            for (var i = 0; i < slots; i++)
                record[i]?.Invoke(arg);
        }
        finally
        {
            record.EndEmit();
        }
    }

    /// <summary>Calls every handler of the event with two arguments.</summary>
    public void EmitEvent<T1, T2>(EventEnum eventType, T1 arg1, T2 arg2)
    {
        if (!TryGetForEmission<Action<T1, T2>>(eventType, out var record))
            return;
        var slots = record.BeginEmit();
        try
        {
            for (var i = 0; i < slots; i++)
                record[i]?.Invoke(arg1, arg2);
        }
        finally
        {
            record.EndEmit();
        }
    }

    /// <summary>Calls every handler of the event with three arguments.</summary>
    public void EmitEvent<T1, T2, T3>(EventEnum eventType, T1 arg1, T2 arg2, T3 arg3)
    {
        if (!TryGetForEmission<Action<T1, T2, T3>>(eventType, out var record))
            return;
        var slots = record.BeginEmit();
        try
        {
            for (var i = 0; i < slots; i++)
                record[i]?.Invoke(arg1, arg2, arg3);
        }
        finally
        {
            record.EndEmit();
        }
    }

    /// <summary>Calls every handler of the event with four arguments.</summary>
    public void EmitEvent<T1, T2, T3, T4>(EventEnum eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (!TryGetForEmission<Action<T1, T2, T3, T4>>(eventType, out var record))
            return;
        var slots = record.BeginEmit();
        try
        {
            for (var i = 0; i < slots; i++)
                record[i]?.Invoke(arg1, arg2, arg3, arg4);
        }
        finally
        {
            record.EndEmit();
        }
    }

    void Register<TDelegate>(EventEnum eventType, TDelegate? handler) where TDelegate : Delegate
    {
        if (handler == null)
        {
            ErrLog(string.Format(RegistrationError, eventType + ": the handler is null"));
            return;
        }
        if (!eventDict.TryGetValue(eventType, out var record))
        {
            record = new EventRecord<TDelegate>();
            eventDict.Add(eventType, record);
        }
        if (record is EventRecord<TDelegate> handlers)
            handlers.Add(handler);
        else
            ErrLog(string.Format(RegistrationError, Mismatch(eventType, record, typeof(TDelegate), "registered")));
    }

    void Unregister<TDelegate>(EventEnum eventType, TDelegate? handler) where TDelegate : Delegate
    {
        if (handler == null || !eventDict.TryGetValue(eventType, out var record))
            return;
        if (record is EventRecord<TDelegate> handlers)
            handlers.Remove(handler);
        else
            ErrLog(string.Format(RegistrationError, Mismatch(eventType, record, typeof(TDelegate), "unregistered")));
    }

    bool TryGetForEmission<TDelegate>(EventEnum eventType, out EventRecord<TDelegate> handlers) where TDelegate : Delegate
    {
        handlers = null!;
        if (!eventDict.TryGetValue(eventType, out var record))
            return false;
        if (record is EventRecord<TDelegate> typed)
        {
            handlers = typed;
            return true;
        }
        var description = Mismatch(eventType, record, typeof(TDelegate), "emitted");
        if (typeof(TDelegate) == typeof(Action))
        {
            ErrLog(string.Format(EventTypeLine, eventType));
            ErrLog(string.Format(ExpectedArgumentsError, description));
        }
        else
        {
            ErrLog(string.Format(ExpectedNoArgumentsError, description));
        }
        return false;
    }

    static string Mismatch(EventEnum eventType, EventRecord record, Type attempted, string verb) =>
        eventType + " takes " + record.Shape + " but was " + verb + " with " + EventRecord.ShapeOf(attempted);
}
