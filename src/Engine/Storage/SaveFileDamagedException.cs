namespace Engine.Storage;

/// <summary>A save file that SQLite opens but whose table or rows the store cannot read.</summary>
internal sealed class SaveFileDamagedException(string reason) : Exception(reason);
