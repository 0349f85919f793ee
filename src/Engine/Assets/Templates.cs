using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Assets;

/// <summary>
/// Templates (prefabs) as builders registered under a resource path ("UI/UIMain"). Instantiating a
/// template runs its builder; the built object remembers its template, so a clone rebuilds it.
/// </summary>
public static class Templates
{
    [ProcessWide("builders are content, the same every boot; each boot registers its own again")]
    static readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a path.</summary>
    public static void Register(string path, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        builders[path] = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>Whether a builder is registered under the path.</summary>
    public static bool Has(string path) => builders.ContainsKey(path);

    /// <summary>Every registered path.</summary>
    public static IEnumerable<string> Paths => builders.Keys;

    /// <summary>Forgets every builder (tests).</summary>
    public static void Clear() => builders.Clear();

    /// <summary>Builds the template of the path under a parent (null: a root); null when no builder is registered.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            EngineLog.Warning("No template is registered under \"" + path + "\".");
            return null;
        }
        var obj = build();
        obj.TemplatePath = path;
        if (parent != null)
            obj.transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>
    /// Rebuilds the template of a built object and copies its pose and active flag: under a parent the
    /// copy takes the original's local pose, as a root its world position and rotation.
    /// </summary>
    internal static GameObject Clone(GameObject original, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.TemplatePath == null)
            throw new InvalidOperationException("Only objects built from a template can be cloned: " + original.name);
        var copy = Instantiate(original.TemplatePath, parent)
            ?? throw new InvalidOperationException("The template " + original.TemplatePath + " is no longer registered.");
        copy.name = original.name + "(Clone)";
        var from = original.transform;
        if (parent == null)
        {
            copy.transform.SetPositionAndRotation(from.position, from.rotation);
        }
        else
        {
            copy.transform.localPosition = from.localPosition;
            copy.transform.localRotation = from.localRotation;
        }
        copy.transform.localScale = from.localScale;
        copy.SetActive(original.activeSelf);
        return copy;
    }
}
