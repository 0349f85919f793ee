using Engine.Runtime;

/// <summary>
/// A plain manager created on first use with its parameterless constructor and never destroyed.
/// Creation does not call <see cref="ISingleton.Init"/>.
/// </summary>
public class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    static T? _instance;

    static Singleton() => ProcessState.Join(typeof(Singleton<T>), static () => _instance = null);

    /// <summary>The single instance, created on first use.</summary>
    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new T();
            }
            return _instance;
        }
    }

    /// <summary>Whether the instance exists yet (it is never created by asking this).</summary>
    public static bool HasInstance => _instance != null;

    /// <summary>Registers a handler without arguments at once; a manager's registration is never removed.</summary>
    public void RegEvent(EventEnum eventType, Action handler) => new EventFunAdapter(eventType, handler).RegisterEvent();

    /// <summary>Registers a handler of one argument at once; never removed.</summary>
    public void RegEvent<T1>(EventEnum eventType, Action<T1> handler) =>
        new EventFunAdapter<T1>(eventType, handler).RegisterEvent();

    /// <summary>Registers a handler of two arguments at once; never removed.</summary>
    public void RegEvent<T1, T2>(EventEnum eventType, Action<T1, T2> handler) =>
        new EventFunAdapter<T1, T2>(eventType, handler).RegisterEvent();

    /// <summary>Registers a handler of three arguments at once; never removed.</summary>
    public void RegEvent<T1, T2, T3>(EventEnum eventType, Action<T1, T2, T3> handler) =>
        new EventFunAdapter<T1, T2, T3>(eventType, handler).RegisterEvent();

    /// <summary>Registers a handler of four arguments at once; never removed.</summary>
    public void RegEvent<T1, T2, T3, T4>(EventEnum eventType, Action<T1, T2, T3, T4> handler) =>
        new EventFunAdapter<T1, T2, T3, T4>(eventType, handler).RegisterEvent();

    /// <summary>An information line prefixed with the full class name.</summary>
    public void Log(string message) => LogClass.Log(message, LogClass.ClassName(GetType()));

    /// <summary>A warning line prefixed with the full class name.</summary>
    public void WarnLog(string message) => LogClass.WarnLog(message, LogClass.ClassName(GetType()));

    /// <summary>An error line prefixed with the full class name.</summary>
    public void ErrLog(string message) => LogClass.ErrLog(message, LogClass.ClassName(GetType()));
}
