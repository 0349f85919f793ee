using Engine.Runtime;
using Engine.Scene;

/// <summary>
/// A scene component of which one instance lives: found in the scene, or created under the object
/// "----------Manager---------". A second instance destroys itself with its object.
/// </summary>
public class SingletonMonoBehavior<T> : BaseMonBehaviour where T : SingletonMonoBehavior<T>, new()
{
    /// <summary>Name of the object under which created singletons are placed.</summary>
    public const string DontDestroyNodeName = "----------Manager---------";

    static T? _Instance;

    static SingletonMonoBehavior() => ProcessState.Join(typeof(SingletonMonoBehavior<T>), static () => _Instance = null);

    /// <summary>The single component: the stored one, one found in the scene, or a new one.</summary>
    public static T Instance
    {
        get
        {
            if (_Instance != null && !_Instance.IsDestroyed)
                return _Instance;
            var found = FindLive();
            if (found != null)
            {
                Store(found);
                return found;
            }
            var obj = new GameObject(typeof(T).Name);
            var parent = GameObject.Find(DontDestroyNodeName);
            if (parent == null)
            {
                parent = new GameObject(DontDestroyNodeName);
                GameObject.DontDestroyOnLoad(parent);
            }
            obj.transform.SetParent(parent.transform, false);
            var created = obj.AddComponent<T>();
            Store(created);
            return created;
        }
    }

    /// <summary>Whether an instance is stored and alive (never creates one).</summary>
    public static bool HasInstance => _Instance != null && !_Instance.IsDestroyed;

    /// <summary>Creation: button wiring, then the duplicate check; the first instance stays and gets <see cref="Init"/>.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (Instance == this)
        {
            Init();
            return;
        }
        GameObject.Destroy(gameObject);
        WarnLog("has instance destory " + typeof(T).Name);
    }

    /// <summary>Called once on the surviving instance at its creation.</summary>
    public virtual void Init()
    {
    }

    static T? FindLive()
    {
        // A component still in its creation step is not enabled yet, so look at its object instead.
        foreach (var candidate in SceneGraph.FindObjectsOfType<T>(includeInactive: true))
        {
            if (!candidate.IsDestroyed && candidate.gameObject.activeInHierarchy)
                return candidate;
        }
        return null;
    }

    static void Store(T instance)
    {
        _Instance = instance;
    }
}
