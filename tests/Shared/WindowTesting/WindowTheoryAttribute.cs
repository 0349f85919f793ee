using Xunit;

namespace WindowTesting;

/// <summary>A theory whose cases open a real window: all reported as skipped, with the reason, when no display can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowDisplay.Missing is { } reason)
            Skip = reason;
    }
}
