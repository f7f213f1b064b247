using System.Diagnostics;
using System.Reflection;
using System.Runtime.Loader;
using System.Text;

namespace Vantor.Pilot;

/// <summary>The launches of the game in this process, so that a crash of the process can say which were running and whose code threw.</summary>
/// <remarks>
/// An exception that nothing catches on a thread of its own ends the whole process, and a test runner then shows only what the
/// process wrote to its error stream. So that is where the exception and the launches go, before the process ends.
/// </remarks>
static class Launches
{
    static readonly Lock Guard = new();

    /// <summary>Every launch so far, by the copy of the assemblies it ran in; a copy stays loaded until the process ends, so its name may too.</summary>
    static readonly Dictionary<AssemblyLoadContext, Launch> ByCopy = [];

    static bool isWatching;

    sealed class Launch(string name)
    {
        public string Name => name;

        public int ThreadId { get; } = Environment.CurrentManagedThreadId;

        public Stopwatch Age { get; } = Stopwatch.StartNew();

        public TimeSpan? EndedAt { get; set; }
    }

    /// <summary>Notes a launch in a copy until the returned value is disposed.</summary>
    public static IDisposable Begin(AssemblyLoadContext copy)
    {
        var launch = new Launch(NameOfCaller());
        lock (Guard)
        {
            // Only the caller's copy of this class watches: the copies of the launches are set up as they are emptied, and stay silent.
            if (!isWatching)
                AppDomain.CurrentDomain.UnhandledException += (_, crash) => Tell(crash.ExceptionObject);
            isWatching = true;
            ByCopy[copy] = launch;
        }
        return new Ending(launch);
    }

    sealed class Ending(Launch launch) : IDisposable
    {
        public void Dispose()
        {
            lock (Guard)
                launch.EndedAt ??= launch.Age.Elapsed;
        }
    }

    /// <summary>What a crash of the process says, written where the runner looks.</summary>
    static void Tell(object exception)
    {
        try
        {
            Console.Error.Write(Describe(exception, Environment.CurrentManagedThreadId, Thread.CurrentThread.Name));
            Console.Error.Flush();
        }
        catch (Exception)
        {
            // The process is ending whatever this says.
        }
    }

    internal static string Describe(object exception, int thread, string? threadName)
    {
        var text = new StringBuilder();
        string threadText = threadName is null ? $"thread {thread}" : $"thread {thread} ({threadName})";
        text.AppendLine($"The process ends: nothing caught this on {threadText}.");
        lock (Guard)
        {
            if (exception is Exception failure && Owner(failure) is { } owner)
            {
                string state = owner.EndedAt is { } ended
                    ? $"which ended {Seconds(owner.Age.Elapsed - ended)} before, what its class-wide fields held let go"
                    : "which was still running";
                text.AppendLine($"It was thrown by code of the launch of {owner.Name}, {state}.");
            }

            text.AppendLine(exception.ToString());
            Launch[] running = [.. ByCopy.Values.Where(launch => launch.EndedAt is null).OrderBy(launch => launch.ThreadId)];
            text.AppendLine(running.Length == 0 ? "No launch was running." : $"The launches running ({running.Length}):");
            foreach (Launch launch in running)
                text.AppendLine($"  {launch.Name}, on thread {launch.ThreadId} for {Seconds(launch.Age.Elapsed)}");
        }

        return text.ToString();
    }

    /// <summary>The launch whose copy of the assemblies holds the innermost frame of ours.</summary>
    static Launch? Owner(Exception failure)
    {
        for (Exception? level = failure; level is not null; level = level.InnerException)
        {
            foreach (StackFrame frame in new StackTrace(level).GetFrames())
            {
                if (frame.GetMethod()?.Module.Assembly is { } assembly && AssemblyLoadContext.GetLoadContext(assembly) is { } copy
                    && ByCopy.TryGetValue(copy, out Launch? launch))
                    return launch;
            }
        }

        return null;
    }

    static string Seconds(TimeSpan time) => $"{time.TotalSeconds:0.0} s";

    /// <summary>The test that launched, or else the first caller outside the harness.</summary>
    static string NameOfCaller()
    {
        StackFrame[] frames = new StackTrace().GetFrames();
        MethodBase? outside = null;
        foreach (StackFrame frame in frames)
        {
            if (frame.GetMethod() is not { DeclaringType: { } type } method)
                continue;
            if (method.GetCustomAttributes(inherit: true).Any(IsTest))
                return $"{type.Name}.{method.Name}";
            if (outside is null && type != typeof(Launches) && type != typeof(Isolation) && type != typeof(Device) && !type.IsNested)
                outside = method;
        }

        return outside is null ? "an unnamed caller" : $"{outside.DeclaringType!.Name}.{outside.Name}";
    }

    static bool IsTest(object attribute)
    {
        for (Type? type = attribute.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name is "FactAttribute")
                return true;
        }

        return false;
    }
}
