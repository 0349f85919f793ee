/*
 * Checks how a routine that yields a task is suspended and resumed by the frame loop. AwaitTask
 * yields the task and afterwards logs the frame, the thread and the task's state, while the tests
 * end the task at a chosen moment and step frames. Frame numbers start from zero because the base
 * class resets the engine, so the logged text pins down the exact frame of the resume.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scene;
using Engine.Tests.Runtime;
using Engine.Tests.Scene;
using Engine.Time;

namespace Engine.Tests.Routines;

public sealed class RoutineTaskTests : EngineTest
{
    sealed class RoutineHost : Component;

    public enum Ending
    {
        Succeeded,
        Failed,
        Cancelled,
    }

    readonly RoutineHost host;

    /// <summary>
    /// The base constructor has already reset the engine when this body runs, so the host belongs
    /// to the fresh scene.
    /// </summary>
    public RoutineTaskTests() => host = new GameObject("host").AddComponent<RoutineHost>();

    // Waits for the task (as a WaitForTask or the task itself) and logs the frame, thread and task state it resumed with.
    static IEnumerator AwaitTask(Task task, bool wrapped, int mainThread)
    {
        yield return wrapped ? new WaitForTask(task) : task;
        var thread = Environment.CurrentManagedThreadId == mainThread ? "main" : "other";
        CallLog.Add("resumed@" + GameTime.FrameCount + " on " + thread + " " + task.Status);
    }

    /// <summary>
    /// Runs on the worker thread. A failure or cancellation is not thrown into the waiting routine,
    /// which resumes as after a success and can read the outcome from the task.
    /// </summary>
    static void End(TaskCompletionSource<int> source, Ending ending)
    {
        switch (ending)
        {
            case Ending.Succeeded:
                source.SetResult(7);
                break;
            case Ending.Failed:
                source.SetException(new InvalidOperationException("no network"));
                break;
            case Ending.Cancelled:
                source.SetCanceled();
                break;
        }
    }

    [Theory]
    [InlineData(Ending.Succeeded, true, "RanToCompletion")]
    [InlineData(Ending.Succeeded, false, "RanToCompletion")]
    [InlineData(Ending.Failed, true, "Faulted")]
    [InlineData(Ending.Failed, false, "Faulted")]
    [InlineData(Ending.Cancelled, true, "Canceled")]
    [InlineData(Ending.Cancelled, false, "Canceled")]
    public void A_routine_waits_for_a_task_ended_on_another_thread_and_resumes_on_the_main_thread(Ending ending, bool wrapped, string status)
    {
        // The option keeps continuations attached to the task from running inside SetResult on the
        // worker thread.
        var source = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        host.StartCoroutine(AwaitTask(source.Task, wrapped, Environment.CurrentManagedThreadId));
        Frames(3);
        Assert.Empty(CallLog.Calls);

        var worker = new Thread(() => End(source, ending));
        worker.Start();
        // Joining guarantees the task has ended before the next frame. Three frames have passed,
        // so the resume falls in frame 4, and the second frame below would expose a repeated one.
        worker.Join();
        Frames(2);

        Assert.Equal(["resumed@4 on main " + status], CallLog.Calls);
    }

    [Fact]
    public void A_task_that_already_ended_resumes_the_routine_in_the_next_frame()
    {
        host.StartCoroutine(AwaitTask(Task.CompletedTask, wrapped: false, Environment.CurrentManagedThreadId));
        // Even a finished task suspends the routine: nothing is logged during StartCoroutine
        // itself.
        Assert.Empty(CallLog.Calls);

        Frames(1);

        Assert.Equal(["resumed@1 on main RanToCompletion"], CallLog.Calls);
    }

    [Fact]
    public void A_routine_stopped_while_waiting_is_not_resumed_when_the_task_ends()
    {
        var source = new TaskCompletionSource<int>();
        host.StartCoroutine(AwaitTask(source.Task, wrapped: true, Environment.CurrentManagedThreadId));
        Frames(1);

        // Disabling the host ends the routine while the task is still pending. The host is enabled
        // again before any frame runs, so only that earlier stop can explain the silence.
        host.enabled = false;
        source.SetResult(1);
        host.enabled = true;
        Frames(2);

        Assert.Empty(CallLog.Calls);
        Assert.Equal(0, RoutineRunner.Count);
    }
}
