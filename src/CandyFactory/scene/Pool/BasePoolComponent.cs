using System.Numerics;
using Engine.Assets;
using Engine.Scene;

/// <summary>
/// A pool of copies of one template. Idle copies lie deactivated under the pool's own object in
/// <see cref="PoolList"/>, oldest first; copies in use are active wherever their users put them and
/// stay listed in <see cref="GetList"/> until they come back. Reuse is first in, first out. Copies are
/// never destroyed, so a pool grows to the largest number of copies ever in use at once.
/// <para>
/// The template is either a scene object built from a registered template (<see cref="copyNode"/>,
/// copied by rebuilding that template) or a template path (<see cref="copyTemplate"/>, a table's
/// template that is not in the scene).
/// </para>
/// </summary>
public partial class BasePoolComponent : BaseMonBehaviour
{
    /// <summary>The container of the pools that were given none.</summary>
    public const string OtherPoolName = "OtherPool";

    /// <summary>The scene object copied when the pool is empty.</summary>
    public GameObject? copyNode;

    /// <summary>Where a handed-out copy goes when the caller names no parent; null is the scene root.</summary>
    public Transform? defaultParent;

    /// <summary>Idle copies, oldest first.</summary>
    public List<GameObject> PoolList = [];

    /// <summary>Copies in use, in the order they were handed out.</summary>
    public List<GameObject> GetList = [];

    /// <summary>The local scale given to every handed-out copy: the template's own.</summary>
    public Vector3 scaleLocal = Vector3.One;

    /// <summary>The template path copies are built from when <see cref="copyNode"/> is not set.</summary>
    public TemplateRef copyTemplate;

    bool scaleTaken;

    /// <summary>Whether a template is set (without logging).</summary>
    public bool HasTemplate => copyNode != null || !copyTemplate.IsEmpty;

    /// <summary>
    /// A pool of copies of a scene object, under <paramref name="selfParent"/> or "OtherPool". A template
    /// that has a parent is deactivated, so that it neither shows nor runs.
    /// </summary>
    public static BasePoolComponent Init(GameObject? copyNode, Transform? parent, Transform? selfParent)
    {
        var pool = Create("BasePool_" + (copyNode?.name ?? ""), selfParent);
        pool.copyNode = copyNode;
        pool.defaultParent = parent;
        if (copyNode != null && copyNode.transform.parent != null)
            copyNode.SetActive(false);
        return pool;
    }

    /// <summary>A pool of objects built from a template path (a table's template), named after its last part.</summary>
    public static BasePoolComponent Init(TemplateRef template, Transform? parent, Transform? selfParent)
    {
        var path = template.Path;
        var pool = Create("BasePool_" + path[(path.LastIndexOf('/') + 1)..], selfParent);
        pool.copyTemplate = template;
        pool.defaultParent = parent;
        return pool;
    }

    /// <summary>True when a template is set; otherwise an error line and false.</summary>
    public virtual bool CheckConfig()
    {
        if (HasTemplate)
            return true;
        ErrLog("拷贝对象为空");
        return false;
    }

    /// <summary>The hook of a copy: its <see cref="IPool"/>, a <see cref="BasePool"/> added when it has none.</summary>
    public virtual IPool GetPoolComponent(GameObject node) => node.GetComponent<IPool>() ?? node.AddComponent<BasePool>();

    /// <summary>Hands out the oldest idle copy, or a new one; null when there is no template or it cannot be copied.</summary>
    public GameObject? GetNode(Transform? parentTransform = null)
    {
        var copy = Take();
        if (copy != null)
            HandOut(copy, parentTransform);
        return copy;
    }

    /// <summary>Like <see cref="GetNode(Transform?)"/>, returning the copy's T (added when it has none).</summary>
    public T? GetNode<T>(Transform? parentTransform = null) where T : Component, new()
    {
        var copy = Take();
        if (copy == null)
            return null;
        // Looked up before the hook, so that a T that is itself the hook is the one that gets called.
        var component = copy.GetOrSetComponent<T>();
        HandOut(copy, parentTransform);
        return component;
    }

    /// <summary>First frame: the template's scale becomes the scale of every copy.</summary>
    protected override void Start()
    {
        base.Start();
        if (copyNode != null)
            TakeScale(copyNode);
    }

    static BasePoolComponent Create(string name, Transform? selfParent)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(selfParent ?? OtherPoolRoot(), false);
        return obj.AddComponent<BasePoolComponent>();
    }

    static Transform OtherPoolRoot()
    {
        var root = GameObject.Find(OtherPoolName);
        if (root == null)
        {
            root = new GameObject(OtherPoolName);
            // Pools live as long as the process.
            GameObject.DontDestroyOnLoad(root);
        }
        return root.transform;
    }

    GameObject? Take()
    {
        if (!CheckConfig())
            return null;
        while (PoolList.Count > 0)
        {
            var idle = PoolList[0];
            PoolList.RemoveAt(0);
            if (!idle.IsDestroyed)
                return idle;
            WarnLog("an idle copy was destroyed by someone else and is dropped: " + idle.name);
        }
        return MakeCopy();
    }

    GameObject? MakeCopy()
    {
        // Both lists get room for every copy now, while a copy is being made anyway, so handing
        // out and taking back never grow them in a later frame.
        var copies = PoolList.Count + GetList.Count + 1;
        PoolList.EnsureCapacity(copies);
        GetList.EnsureCapacity(copies);
        GameObject? copy;
        if (copyNode != null)
        {
            var path = copyNode.TemplatePath;
            if (path == null || !Templates.Has(path))
            {
                ErrLog("the template object " + copyNode.name + " was not built from a registered template and cannot be copied");
                return null;
            }
            copy = GameObject.Instantiate(copyNode, transform);
        }
        else
        {
            copy = Templates.Instantiate(copyTemplate.Path, transform);
            if (copy == null)
            {
                ErrLog("no template is registered under " + copyTemplate.Path);
                return null;
            }
            // A fresh build carries the template's own scale.
            if (!scaleTaken)
                TakeScale(copy);
        }
        return copy;
    }

    void HandOut(GameObject copy, Transform? parentTransform)
    {
        if (!scaleTaken && copyNode != null)
            TakeScale(copyNode);
        copy.SetActive(true);
        CallHook(copy, reuse: true);
        copy.transform.SetParent(parentTransform ?? defaultParent, false);
        copy.transform.localScale = scaleLocal;
        GetList.Add(copy);
    }

    void TakeScale(GameObject source)
    {
        scaleLocal = source.transform.localScale;
        scaleTaken = true;
    }
}
