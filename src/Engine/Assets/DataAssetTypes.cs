using Engine.Runtime;

namespace Engine.Assets;

/// <summary>Finds the data asset class that a file name names, over the loaded assemblies.</summary>
internal static class DataAssetTypes
{
    [ProcessWide("a cache of the assemblies' types, the same every boot")]
    static readonly Dictionary<string, Type> found = new(StringComparer.Ordinal);

    /// <summary>
    /// The class whose full name is <paramref name="fullName"/>, or null with the reason when no
    /// single concrete class of that name derives from <see cref="DataAsset"/>.
    /// </summary>
    public static Type? Resolve(string fullName, out string problem)
    {
        problem = "";
        if (found.TryGetValue(fullName, out var cached))
            return cached;

        Type? match = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = FindType(assembly, fullName);
            if (type == null || !typeof(DataAsset).IsAssignableFrom(type))
                continue;
            if (match != null && match != type)
            {
                problem = "the file name \"" + fullName + "\" names a data asset class in two assemblies ("
                    + match.Assembly.GetName().Name + ", " + type.Assembly.GetName().Name + ")";
                return null;
            }
            match = type;
        }

        if (match == null)
        {
            problem = "the file name \"" + fullName + "\" names no class deriving from DataAsset "
                + "(a data asset file is named after its class's full name)";
            return null;
        }
        if (match.IsAbstract || match.ContainsGenericParameters)
        {
            problem = "the class " + fullName + " is abstract or generic and cannot be loaded";
            return null;
        }
        found[fullName] = match;
        return match;
    }

    static Type? FindType(System.Reflection.Assembly assembly, string fullName)
    {
        if (string.IsNullOrWhiteSpace(fullName))
            return null;
        try
        {
            return assembly.GetType(fullName, throwOnError: false);
        }
        catch (ArgumentException)
        {
            // A file name that is no valid type name ("a,b.json") names no class.
            return null;
        }
    }
}
