/// <summary>
/// A plain manager created on first use with its parameterless constructor and never destroyed.
/// Creation does not call <see cref="ISingleton.Init"/>.
/// </summary>
public class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    static T? _instance;

    /// <summary>The single instance, created on first use.</summary>
    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new T();
                SingletonRegistry.Track(static () => _instance = null);
            }
            return _instance;
        }
    }

    /// <summary>Whether the instance exists yet (it is never created by asking this).</summary>
    public static bool HasInstance => _instance != null;

    /// <summary>An information line prefixed with the full class name.</summary>
    public void Log(string message) => LogClass.Log(message, GetType().FullName ?? GetType().Name);

    /// <summary>A warning line prefixed with the full class name.</summary>
    public void WarnLog(string message) => LogClass.WarnLog(message, GetType().FullName ?? GetType().Name);

    /// <summary>An error line prefixed with the full class name.</summary>
    public void ErrLog(string message) => LogClass.ErrLog(message, GetType().FullName ?? GetType().Name);
}
