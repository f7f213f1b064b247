using System.Diagnostics;
using System.Runtime.Loader;

namespace Vantor.Engine;

/// <summary>
/// Work that the game hands to other threads. A task's exception that nobody waits for would otherwise vanish, so each task of
/// the game's is watched, and what it throws is logged as an error the moment it throws.
/// </summary>
public static class Background
{
    /// <summary>Runs the work on the thread pool, watched; <paramref name="what"/> names it in the log.</summary>
    public static Task Run(string what, Func<Task> work) => Watched(Task.Run(work), what);

    /// <inheritdoc cref="Run(string, Func{Task})"/>
    public static Task Run(string what, Action work) => Watched(Task.Run(work), what);

    /// <summary>
    /// Logs what the task throws, unless <paramref name="isExpected"/> says that its waiter deals with that kind, and returns the
    /// task itself.
    /// </summary>
    public static TTask Watched<TTask>(TTask task, string what, Func<Exception, bool>? isExpected = null) where TTask : Task
    {
        task.ContinueWith(
            done =>
            {
                Exception fault = done.Exception!.GetBaseException();
                if (isExpected?.Invoke(fault) != true)
                    Log.Error($"{what} failed: {fault}");
            },
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return task;
    }

    /// <summary>
    /// The net under the tasks that were not watched: the runtime tells of their exceptions only when it collects them. Several
    /// copies of the engine may run in one process, and each tells only of what its own code threw.
    /// </summary>
    internal static IDisposable CatchUnobserved()
    {
        EventHandler<UnobservedTaskExceptionEventArgs> tell = (_, unobserved) =>
        {
            if (!IsOurs(unobserved.Exception))
                return;
            Log.Error($"A task's exception went unobserved: {unobserved.Exception.GetBaseException()}");
            unobserved.SetObserved();
        };
        TaskScheduler.UnobservedTaskException += tell;
        return new Unsubscribing(() => TaskScheduler.UnobservedTaskException -= tell);
    }

    /// <summary>Thrown in this copy of the engine's assemblies, or in code that every copy shares.</summary>
    static bool IsOurs(AggregateException faults)
    {
        AssemblyLoadContext? ours = AssemblyLoadContext.GetLoadContext(typeof(Background).Assembly), shared = AssemblyLoadContext.Default;
        foreach (Exception fault in faults.Flatten().InnerExceptions)
        {
            foreach (StackFrame frame in new StackTrace(fault).GetFrames())
            {
                if (frame.GetMethod()?.Module.Assembly is { } assembly && AssemblyLoadContext.GetLoadContext(assembly) is { } context
                    && context != ours && context != shared)
                    return false;
            }
        }

        return true;
    }

    sealed class Unsubscribing(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
