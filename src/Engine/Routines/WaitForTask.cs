namespace Engine.Routines;

/// <summary>
/// Lets a routine wait for work running elsewhere (an HTTP request, a file read) without blocking:
/// the routine is resumed by the frame loop, on the main thread, in the first routine pass after
/// the task has ended, whether it succeeded, failed or was cancelled; the routine then looks at
/// <see cref="Task"/>. Yielding a <see cref="System.Threading.Tasks.Task"/> itself waits the same way.
/// A routine that ends while waiting (its component disabled) leaves the task running unobserved.
/// </summary>
public sealed class WaitForTask(Task task) : IWaitCondition
{
    /// <summary>The task waited for.</summary>
    public Task Task { get; } = task ?? throw new ArgumentNullException(nameof(task));

    /// <inheritdoc />
    public void Begin()
    {
    }

    /// <inheritdoc />
    public bool Tick() => Task.IsCompleted;
}
