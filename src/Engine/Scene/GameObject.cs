namespace Engine.Scene;

/// <summary>
/// A scene object: a name, a tag, a render layer, an active flag, a transform and components.
/// New objects are roots of the scene until given a parent.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = [];
    bool isActiveSelf = true;
    int layerValue;

    /// <summary>Creates an active root object with the given name.</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform(this);
        SceneGraph.AddRoot(this);
    }

    /// <summary>Creates an active root object and adds the given component types to it.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var type in componentTypes)
            AddComponent(type);
    }

    /// <summary>The object's name.</summary>
    public string name { get; set; }

    /// <summary>A tag other objects read (for example "Knife"); "Untagged" by default.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>Render layer, 0 to 31; cameras draw the layers in their culling mask.</summary>
    public int layer
    {
        get => layerValue;
        set => layerValue = Math.Clamp(value, 0, 31);
    }

    /// <summary>The object's transform.</summary>
    public Transform transform { get; }

    /// <summary>The object itself (so a component's gameObject and a GameObject read alike).</summary>
    public GameObject gameObject => this;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => isActiveSelf;

    /// <summary>Whether the object and all its parents are active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                if (!t.gameObject.activeSelf)
                    return false;
            }
            return !IsDestroyed;
        }
    }

    /// <summary>Whether the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the object is kept when scenes change.</summary>
    public bool KeepOnSceneChange { get; internal set; }

    /// <summary>The template this object was built from, if any: cloning rebuilds it.</summary>
    public string? TemplatePath { get; internal set; }

    /// <summary>Sets the active flag; components below enable or disable in hierarchy order.</summary>
    public void SetActive(bool value)
    {
        if (isActiveSelf == value || IsDestroyed)
            return;
        isActiveSelf = value;
        SceneGraph.RefreshHierarchy(this);
    }

    /// <summary>Whether the object has the given tag.</summary>
    public bool CompareTag(string otherTag) => string.Equals(tag, otherTag, StringComparison.Ordinal);

    /// <summary>Adds a component of type T; its creation step runs at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component of the given type.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException("Not a concrete component type: " + type.FullName, nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
                return t;
        }
        return null;
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (!c.destroyed && type.IsInstanceOfType(c))
                return c;
        }
        return null;
    }

    /// <summary>Whether a live component of type T is on this object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every live component of type T on this object, in the order they were added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
                found.Add(t);
        }
        return [.. found];
    }

    /// <summary>The first component of type T on this object or a descendant (depth first, sibling order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        // Indexed: a foreach over the read-only list would box its enumerator on every call.
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.gameObject.activeSelf)
                continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and below it, depth first in sibling order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Adds every component of type T on this object and below it to the list.</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
                into.Add(t);
        }
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (includeInactive || child.gameObject.activeSelf)
                child.gameObject.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first active object with this name anywhere in the scene, or null.</summary>
    public static GameObject? Find(string name) => SceneGraph.FindByName(name);

    /// <summary>Destroys the object with everything below it.</summary>
    public static void Destroy(GameObject? obj) => SceneGraph.Destroy(obj);

    /// <summary>Destroys one component.</summary>
    public static void Destroy(Component? component) => SceneGraph.Destroy(component);

    /// <summary>Keeps the object (a root) when scenes change.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.transform.root.gameObject.KeepOnSceneChange = true;

    /// <summary>Builds a copy of a template-built object: the template again, with the original's transform and flag.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Assets.Templates.Clone(original, parent);

    /// <inheritdoc />
    public override string ToString() => name;

    Component Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException("Cannot add a component to the destroyed object " + name);
        component.gameObject = this;
        components.Add(component);
        SceneGraph.OnComponentAdded(component);
        return component;
    }
}
