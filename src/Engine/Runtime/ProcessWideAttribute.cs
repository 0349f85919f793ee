namespace Engine.Runtime;

/// <summary>
/// Marks a static that a process reset leaves as it is, with the reason: the host's settings,
/// content that is the same every boot, a constant table, a scratch value set before every use.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class ProcessWideAttribute(string reason) : Attribute
{
    /// <summary>Why the value may outlive a reset.</summary>
    public string Reason { get; } = reason;
}
