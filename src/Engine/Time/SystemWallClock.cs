namespace Engine.Time;

/// <summary>The machine's own local clock. The one place in the code that reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // this is the wall-clock type itself
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
