namespace Engine.Tests.Scene;

/// <summary>The lifecycle calls the test components saw, as "object.Call" in call order.</summary>
public static class CallLog
{
    static readonly List<string> calls = [];

    public static IReadOnlyList<string> Calls => calls;

    public static void Add(string call) => calls.Add(call);

    public static void Clear() => calls.Clear();

    /// <summary>The calls of one kind ("Update") in order, as object names.</summary>
    public static string[] Of(string kind)
    {
        var suffix = "." + kind;
        return [.. calls.Where(c => c.EndsWith(suffix, StringComparison.Ordinal)).Select(c => c[..^suffix.Length])];
    }

    /// <summary>Every call whose kind is in the list, in order.</summary>
    public static string[] Only(params string[] kinds) =>
        [.. calls.Where(c => kinds.Contains(c[(c.LastIndexOf('.') + 1)..]))];
}
