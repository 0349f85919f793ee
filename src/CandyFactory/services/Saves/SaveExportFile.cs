/// <summary>A file found in the exports folder: its name (shown to the player), where it is and when it was last written (local time).</summary>
public sealed record SaveExportFile(string Name, string FullPath, DateTime Written);
