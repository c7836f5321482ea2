using System.Collections.Concurrent;

namespace PawnaraTests;

/// <summary>
/// A thread of its own with a synchronization context that brings every continuation back to it,
/// so asynchronous work started there runs there to its end.
/// </summary>
public sealed class SerialThread : SynchronizationContext
{
    private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> work = new();
    private readonly object gate = new();
    private Thread? thread;
    private bool closed;

    /// <summary>Starts <paramref name="start"/> on a new thread and runs what it posts there until its task ends.</summary>
    public static Task<T> Run<T>(Func<Task<T>> start)
    {
        var context = new SerialThread();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        context.thread = new Thread(() => context.Loop(start, done)) { IsBackground = true, Name = "serial tests" };
        context.thread.Start();
        return done.Task;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            if (!closed)
            {
                work.Add((d, state));
                return;
            }
        }
        ThreadPool.QueueUserWorkItem(_ => d(state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Thread.CurrentThread == thread)
        {
            d(state);
            return;
        }
        using var sent = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                sent.Set();
            }
        }, null);
        sent.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    private void Loop<T>(Func<Task<T>> start, TaskCompletionSource<T> done)
    {
        SetSynchronizationContext(this);
        var task = start();
        task.ContinueWith(_ => Close(), TaskScheduler.Default);
        foreach (var (callback, state) in work.GetConsumingEnumerable())
            callback(state);
        if (task.IsFaulted)
            done.SetException(task.Exception!.InnerExceptions);
        else if (task.IsCanceled)
            done.SetCanceled();
        else
            done.SetResult(task.Result);
    }

    private void Close()
    {
        lock (gate)
        {
            closed = true;
            work.CompleteAdding();
        }
    }
}
