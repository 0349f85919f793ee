using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Runtime;

namespace CandyFactory.Tests.Game;

/// <summary>
/// The statics of the engine and the game that hold state: fields that can be assigned, and
/// read-only arrays and collections (whose contents can change). Constants, enumerations and the
/// compiler's own caches are left out.
/// </summary>
static class ProcessStatics
{
    static readonly Assembly[] assemblies = [typeof(GameLoop).Assembly, typeof(GameManager).Assembly];

    public static IEnumerable<FieldInfo> Stateful() =>
        assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsEnum && !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || HoldsContents(f.FieldType)));

    public static bool IsProcessWide(FieldInfo field) => field.IsDefined(typeof(ProcessWideAttribute));

    public static string Name(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;

    /// <summary>Runs the class constructor of every type that holds state, so each has joined if it joins.</summary>
    public static void TouchAll()
    {
        foreach (var type in Stateful().Select(f => f.DeclaringType!).Distinct())
        {
            if (!type.IsGenericTypeDefinition)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
    }

    /// <summary>What every static that a reset must put back holds now, by name (collections by their size).</summary>
    public static SortedDictionary<string, string> Snapshot()
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var field in Stateful())
        {
            if (!IsProcessWide(field) && !field.DeclaringType!.IsGenericTypeDefinition)
                values[Name(field)] = Describe(field.GetValue(null));
        }
        // Generic singletons keep one instance per closed type: whether each exists.
        foreach (var type in typeof(GameManager).Assembly.GetTypes())
        {
            foreach (var generic in new[] { typeof(Singleton<>), typeof(SingletonMonoBehavior<>) })
            {
                if (type.IsAbstract || type.BaseType is not { IsGenericType: true } parent || parent.GetGenericTypeDefinition() != generic)
                    continue;
                values[parent.Name + "[" + type.Name + "]"] = parent.GetProperty("HasInstance")!.GetValue(null)!.ToString()!;
            }
        }
        return values;
    }

    static bool HoldsContents(Type type) =>
        type.IsArray || type == typeof(StringBuilder) || (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string));

    static string Describe(object? value) => value switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        Delegate d => "delegate x" + d.GetInvocationList().Length,
        Array array when array.GetType().GetElementType()!.IsPrimitive => "[" + string.Join(",", array.Cast<object>().Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))) + "]",
        Array array => "array of " + array.Length,
        ICollection collection => "count " + collection.Count,
        StringBuilder builder => "text of " + builder.Length,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        ValueType other => other.ToString() ?? "",
        _ => value.GetType().Name,
    };
}
