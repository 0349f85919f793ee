using System.Buffers;
using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Scene;

/// <summary>
/// The loaded scene: its root objects, every live component, and the lifecycle calls that follow
/// from adding, enabling, activating and destroying. The frame loop reads the component list.
/// </summary>
public static class SceneGraph
{
    static readonly List<GameObject> roots = [];
    static readonly List<Component> live = [];
    static readonly List<Component> startQueue = [];
    static bool hasDestroyed;

    /// <summary>The root objects in sibling order.</summary>
    public static IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Every live component, in the order they were added.</summary>
    internal static List<Component> Live => live;

    /// <summary>Destroys everything and starts an empty scene (tests, a second boot).</summary>
    public static void Reset()
    {
        foreach (var root in roots.ToArray())
            Destroy(root);
        roots.Clear();
        live.Clear();
        startQueue.Clear();
        hasDestroyed = false;
    }

    /// <summary>The first active object with this name, searching depth first from the roots.</summary>
    public static GameObject? FindByName(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root.transform, name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first live, running component of type T in the scene (or any, inactive included, when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in live)
        {
            if (!c.destroyed && c is T t && (includeInactive || c.isActiveAndEnabled))
                return t;
        }
        return null;
    }

    /// <summary>Every live component of type T in the scene, running ones only unless asked.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var c in live)
        {
            if (!c.destroyed && c is T t && (includeInactive || c.isActiveAndEnabled))
                found.Add(t);
        }
        return [.. found];
    }

    internal static void AddRoot(GameObject obj) => roots.Add(obj);

    internal static void RemoveRoot(GameObject obj) => roots.Remove(obj);

    internal static int RootIndex(GameObject obj) => roots.IndexOf(obj);

    internal static void SetRootIndex(GameObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    internal static void OnComponentAdded(Component component)
    {
        live.Add(component);
        if (component.gameObject.activeInHierarchy)
            Activate(component);
    }

    /// <summary>Re-evaluates one component after its enabled flag changed.</summary>
    internal static void RefreshEnabled(Component component)
    {
        if (component.destroyed)
            return;
        if (component.enabled && component.gameObject.activeInHierarchy)
            Activate(component);
        else
            Deactivate(component);
    }

    /// <summary>Re-evaluates every component at and below an object whose active state changed, in hierarchy order.</summary>
    internal static void RefreshHierarchy(GameObject obj)
    {
        // Snapshots from the shared array pool: OnEnable or OnDisable may add, remove or reparent,
        // and showing or hiding an object (a pooled one, say) must not allocate.
        var componentCount = obj.components.Count;
        var components = ArrayPool<Component>.Shared.Rent(componentCount);
        obj.components.CopyTo(components);
        try
        {
            for (var i = 0; i < componentCount; i++)
            {
                var c = components[i];
                if (c.destroyed)
                    continue;
                // Asked again for every component: one component's OnEnable or OnDisable may flip the object.
                if (obj.activeInHierarchy)
                    Activate(c);
                else
                    Deactivate(c);
            }
        }
        finally
        {
            Array.Clear(components, 0, componentCount);
            ArrayPool<Component>.Shared.Return(components);
        }
        var childCount = obj.transform.childList.Count;
        if (childCount == 0)
            return;
        var children = ArrayPool<Transform>.Shared.Rent(childCount);
        obj.transform.childList.CopyTo(children);
        try
        {
            for (var i = 0; i < childCount; i++)
                RefreshHierarchy(children[i].gameObject);
        }
        finally
        {
            Array.Clear(children, 0, childCount);
            ArrayPool<Transform>.Shared.Return(children);
        }
    }

    /// <summary>Runs <see cref="Component.Start"/> for components queued before this frame began.</summary>
    internal static void RunPendingStarts()
    {
        var count = startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.destroyed || c.started || !c.enabledInScene)
                continue;
            c.started = true;
            Invoke(c, static x => x.Start(), "Start");
        }
        startQueue.RemoveRange(0, count);
    }

    /// <summary>Drops destroyed components from the live list; called once at the end of a frame.</summary>
    internal static void Compact()
    {
        if (!hasDestroyed)
            return;
        live.RemoveAll(static c => c.destroyed);
        hasDestroyed = false;
    }

    internal static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed)
            return;
        foreach (var child in obj.transform.childList.ToArray())
            Destroy(child.gameObject);
        foreach (var c in obj.components.ToArray())
            Destroy(c);
        obj.IsDestroyed = true;
        if (obj.transform.parent != null)
            obj.transform.parent.childList.Remove(obj.transform);
        else
            roots.Remove(obj);
    }

    internal static void Destroy(Component? component)
    {
        if (component == null || component.destroyed)
            return;
        Deactivate(component);
        component.destroyed = true;
        hasDestroyed = true;
        RoutineRunner.StopAll(component);
        if (component.awoken)
            Invoke(component, static x => x.OnDestroy(), "OnDestroy");
        component.gameObject.components.Remove(component);
    }

    /// <summary>Calls a lifecycle method; an exception is logged and play goes on, as one broken component must not stop the game.</summary>
    internal static void Invoke(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            EngineLog.Error(what + " of " + c.GetType().FullName + " on " + SafeName(c) + " failed: " + e);
        }
    }

    static string SafeName(Component c) => c.gameObject?.name ?? "(none)";

    static void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Invoke(c, static x => x.Awake(), "Awake");
            if (c.destroyed || !c.gameObject.activeInHierarchy)
                return;
        }
        if (!c.enabled || c.enabledInScene || !c.gameObject.activeInHierarchy)
            return;
        c.enabledInScene = true;
        Invoke(c, static x => x.OnEnable(), "OnEnable");
        if (!c.started && !c.startQueued && c.enabledInScene)
        {
            c.startQueued = true;
            startQueue.Add(c);
        }
    }

    static void Deactivate(Component c)
    {
        if (!c.enabledInScene)
            return;
        c.enabledInScene = false;
        RoutineRunner.StopAll(c);
        Invoke(c, static x => x.OnDisable(), "OnDisable");
    }

    static GameObject? FindIn(Transform t, string name)
    {
        if (!t.gameObject.activeSelf)
            return null;
        if (t.gameObject.name == name)
            return t.gameObject;
        foreach (var child in t.childList)
        {
            var found = FindIn(child, name);
            if (found != null)
                return found;
        }
        return null;
    }
}
