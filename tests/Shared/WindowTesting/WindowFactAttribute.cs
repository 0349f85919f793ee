using Xunit;

namespace WindowTesting;

/// <summary>A test that opens a real window: reported as skipped, with the reason, when no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowDisplay.Missing is { } reason)
            Skip = reason;
    }
}
