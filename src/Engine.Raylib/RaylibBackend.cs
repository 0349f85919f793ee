namespace Engine.Raylib;

/// <summary>The desktop backend: the only place that calls raylib. It opens the window, draws and reads input.</summary>
public static class RaylibBackend
{
    /// <summary>The version of raylib the bindings wrap.</summary>
    public const string RaylibVersion = "5.5";
}
