using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace VKR.Core;

/// <summary>Checks that log an error in debug builds. They never stop the caller.</summary>
public static class Asserts
{
    public static void Assert(bool condition, [CallerLineNumber] int line = -1, [CallerFilePath] string file = "empty")
    {
        if (!condition && App.IsDebugBuild)
            Report($"assertion failed @ {file} ({line})");
    }

    public static void Assert(bool condition, string message, [CallerLineNumber] int line = -1, [CallerFilePath] string file = "empty")
    {
        if (!condition && App.IsDebugBuild)
            Report($"assertion failed @ {file} ({line})\nmessage: {message}");
    }

    static void Report(string text)
    {
        Log.Error(text);
        if (Debugger.IsAttached)
            Debugger.Break();
    }
}
