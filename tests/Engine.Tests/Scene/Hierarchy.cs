using Engine.Scene;

namespace Engine.Tests.Scene;

/// <summary>
/// A small inactive tree with a <see cref="Recorder"/> on every object:
/// p → (c1 → c1a), c2, built with the components added in hierarchy order.
/// </summary>
public static class Hierarchy
{
    public static readonly string[] Order = ["p", "c1", "c1a", "c2"];

    /// <summary>Builds the tree with its root inactive and returns the root.</summary>
    public static GameObject Build()
    {
        var p = new GameObject("p");
        p.SetActive(false);
        p.AddComponent<Recorder>();
        var c1 = Child("c1", p);
        Child("c1a", c1);
        Child("c2", p);
        return p;
    }

    static GameObject Child(string name, GameObject parent)
    {
        var obj = new GameObject(name);
        obj.transform.SetParent(parent.transform);
        obj.AddComponent<Recorder>();
        return obj;
    }
}
