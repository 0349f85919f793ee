namespace Engine.Storage;

/// <summary>A row of the save that could not be read: its key (null when it has none) and why.</summary>
internal readonly record struct UnreadableRow(string? Key, string Reason);
