using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Vantor.Analyzers;

namespace Vantor.Content;

/// <summary>
/// The compiler's rules of the game's own refuse work whose failure nobody would see: a task let fall, an async method that
/// returns nothing and lets what it throws reach its thread, and code that runs beside the frames, on another thread, where what
/// it changes comes between two frames. Each case is a member of a class, whose fault is wanted on its line.
/// </summary>
public sealed class TaskRuleTests
{
    const string Dropped = DroppedTaskAnalyzer.Id, Uncaught = AsyncVoidAnalyzer.Id, Beside = BesideTheFramesAnalyzer.Id;

    const int MemberLine = 11;

    public static TheoryData<string, string?> Members => new()
    {
        // A task let fall, in the forms that the language allows.
        { "void F() { _ = Later(); }", Dropped },
        { "void F() { Later(); }", Dropped },
        { "async Task F() { Later(); await Later(); }", Dropped },
        { "void F() { _ = Answer(); }", Dropped },
        { "void F() { Soon(); }", Dropped },
        { "void F() { Later().ContinueWith(_ => { }); }", Dropped },
        { "void F() => _ = Later();", Dropped },
        { "void F() { Action act = () => Later(); }", Dropped },

        // A task kept in a local that nothing sees again: unread, only asked whether it is done, written over before it is read,
        // disposed, put in a text, taken into a tuple or a pattern and left there, in a lambda too.
        { "void F() { var t = Later(); }", Dropped },
        { "void F() { var t = Soon(); }", Dropped },
        { "void F() { Task t = Later(); if (t.IsCompleted) Console.WriteLine(t.Status); }", Dropped },
        { "async Task F() { var t = Later(); t = Task.CompletedTask; await t; }", Dropped },
        { "void F() { var t = Later(); var u = t; u = null; }", Dropped },
        { "void F() { using var t = Later(); }", Dropped },
        { "void F() { using (Later()) { } }", Dropped },
        { "void F() { var t = Later(); Console.WriteLine($\"{t}\"); }", Dropped },
        { "void F() { var (t, n) = (Later(), 1); Console.WriteLine(n); }", Dropped },
        { "void F() { var pair = (Later(), 1); Console.WriteLine(pair.Item2); }", Dropped },
        { "void F() { if (Later() is Task t) Console.WriteLine(t.Id); }", Dropped },
        { "void F() { if (Later() is { IsCompleted: false }) Console.WriteLine(); }", Dropped },
        { "void F() { Action act = () => { var t = Later(); }; }", Dropped },
        { "void F() { Task t = Ready ? Later() : Task.CompletedTask; }", Dropped },

        // Tasks that somebody sees.
        { "async Task F() { await Later(); _ = await Answer(); }", null },
        { "Task F() { Task kept = Later(); return kept; }", null },
        { "Task? kept; void F() { kept = Later(); }", null },
        { "Task F() => Later();", null },
        { "async Task F() { var t = Later(); Console.WriteLine(); await t; }", null },
        { "async Task F() { var t = Later(); var u = t; await u.ConfigureAwait(false); }", null },
        { "void F() { var t = Later(); Keep(t); }", null },
        { "Task? kept; void F() { var t = Later(); kept = t; }", null },
        { "void F() { var t = Later(); t.Wait(); }", null },
        { "async Task F() { var (a, b) = (Later(), Later()); await Task.WhenAll(a, b); }", null },
        { "async Task F() { var pair = (Later(), 1); await pair.Item1; }", null },
        { "async Task F() { if (Later() is Task t) await t; }", null },
        { "async Task F() { Task t = Ready ? Later() : Later(); await t; }", null },
        { "async Task F() { var t = Later(); if (Ready) t = Task.WhenAll(t, Later()); await t; }", null },
        { "Task[] F() { var t = Later(); return [t, Later()]; }", null },
        { "void F() { Func<Task> work = () => { var t = Later(); return t; }; }", null },
        { "async ValueTask F() { var t = Soon(); await t; }", null },
        { "void F() { Background.Run(\"work\", () => { }); _ = Background.Watched(Later(), \"work\"); }", null },
        { "void F() { _ = Environment.TickCount; }", null },

        // Async methods that return nothing.
        { "async void F() { await Later(); }", Uncaught },
        { "void F() { async void G() { await Later(); } G(); }", Uncaught },
        { "void F() { Action act = async () => await Later(); }", Uncaught },
        { "void F() { Action act = async delegate { await Later(); }; }", Uncaught },
        { "async void F() { try { await Later(); } catch (IOException) { } }", Uncaught },
        { "async void F() { try { await Later(); } catch (Exception) when (Ready) { } }", Uncaught },
        { "async void F() { try { await Later(); } catch (Exception) { } await Later(); }", Uncaught },
        { "async void F() { try { await Later(); } catch (Exception failure) { Console.WriteLine(failure); } }", null },
        { "async void F() { try { await Later(); } catch (IOException) { } catch { } }", null },
        { "void F() { Func<Task> work = async () => await Later(); }", null },
        { "async Task F() { await Later(); }", null },
    };

    [Theory, MemberData(nameof(Members))]
    public void TheRulesRefuseWhatWouldGoUnseenOnItsLine(string member, string? fault) =>
        Assert.Equal(fault is null ? [] : [$"{fault} at line {MemberLine}"], Lines(Analyse(Planted(member), TaskRules)));

    /// <summary>
    /// What runs beside the frames, each way that the language and the libraries start it, and what stays in them, with the count
    /// of findings wanted on the member's line.
    /// </summary>
    public static TheoryData<string, int> Frames => new()
    {
        // What follows an await, in each of its forms, in a method, a lambda and a local function.
        { "async Task F() { await Later(); Console.WriteLine(); }", 1 },
        { "async Task F() { await Later().ConfigureAwait(false); }", 1 },
        { "async Task<int> F() => await Answer();", 1 },
        { "void F() { Func<Task> work = async () => await Later(); }", 1 },
        { "void F() { async Task G() => await Task.Delay(200); Keep(G()); }", 1 },
        { "async Task F(IAsyncEnumerable<int> items) { await foreach (int item in items) Console.WriteLine(item); }", 1 },
        { "async Task F(IAsyncDisposable held) { await using (held) { } }", 1 },
        { "async Task F(IAsyncDisposable held) { await using var kept = held; }", 1 },

        // A continuation, the pool, a thread, a timer, a watcher, a task made or started, an awaiter told what to do next.
        { "Task F() => Later().ContinueWith(_ => Console.WriteLine());", 1 },
        { "Task F() => Answer().ContinueWith(done => done.Result);", 1 },
        { "Task F() => Task.Run(() => { });", 1 },
        { "Task F() => Task.Factory.StartNew(() => { });", 1 },
        { "Task F() => Background.Run(\"work\", () => { });", 1 },
        { "void F() { ThreadPool.QueueUserWorkItem(_ => { }); }", 1 },
        { "void F() { Parallel.For(0, 2, _ => { }); }", 1 },
        { "void F() { Keep(new Thread(() => { })); }", 1 },
        { "void F() { Keep(new Timer(_ => { }, null, 200, Timeout.Infinite)); }", 1 },
        { "void F() { Keep(new System.Timers.Timer(200)); }", 1 },
        { "void F() { Keep(new FileSystemWatcher(\".\")); }", 1 },
        { "Task F() => new Task(() => { });", 1 },
        { "void F(Task made) { made.Start(); }", 1 },
        { "void F() { Later().GetAwaiter().OnCompleted(() => { }); }", 1 },
        { "void F() { Later().ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(() => { }); }", 1 },
        { "void F(CancellationToken token) { token.Register(() => { }); }", 1 },
        { "void F(Stream stream) { stream.BeginRead(new byte[1], 0, 1, _ => { }, null); }", 1 },
        { "void F() { AppDomain.CurrentDomain.ProcessExit += (_, _) => { }; }", 1 },
        { "void F(System.Timers.Timer timer) { timer.Elapsed += (_, _) => { }; }", 1 },
        { "void F() { Keep(System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, _ => { })); }", 1 },

        // An allowance that gives no reason allows nothing, and is refused itself.
        { "[RunsBesideTheFrames(\"\")] Task F() => Task.Run(() => { });", 2 },
        { "[RunsBesideTheFrames(\"  \")] async Task F() => await Later();", 2 },
        { "[RunsBesideTheFrames(\"\")] Task F() => Later();", 1 },

        // A routine that waits for a task and reads it in the frame; a task kept, watched or read once done; a reason given, on
        // the member or on its type.
        { "IEnumerator<Wait> F() { Task<int> asked = Answer(); yield return Wait.Until(() => asked.IsCompleted); Console.WriteLine(asked.Result); }", 0 },
        { "Task F() => Background.Watched(Later(), \"work\");", 0 },
        { "int F() => Answer().GetAwaiter().GetResult();", 0 },
        { "[RunsBesideTheFrames(\"a download, which only awaits\")] async Task<int> F() => await Answer();", 0 },
        { "[RunsBesideTheFrames(\"a socket that blocks\")] sealed class Worker { void F() => Keep(new Thread(() => { })); }", 0 },
        { "Task F() => Task.Delay(200);", 0 },
        { "void F(Stream stream) { stream.Read(new byte[1], 0, 1); Action told = () => { }; told += () => { }; }", 0 },
    };

    [Theory, MemberData(nameof(Frames))]
    public void TheFrameRuleRefusesWhatRunsBesideTheFramesOnItsLine(string member, int findings) =>
        Assert.Equal(Enumerable.Repeat($"{Beside} at line {MemberLine}", findings), Lines(Analyse(Planted(member), new BesideTheFramesAnalyzer())));

    [Theory]
    [InlineData("async Task F() { await Later(); }", "This await runs code beside the frames, on another thread")]
    [InlineData("void F() { Keep(new Thread(() => { })); }", "A new Thread runs code beside the frames")]
    [InlineData("Task F() => Later().ContinueWith(_ => { });", "Task.ContinueWith runs code beside the frames")]
    [InlineData("[RunsBesideTheFrames(\"\")] Task F() => Later();", "[RunsBesideTheFrames(\"\")] gives no reason")]
    public void TheFrameRuleSaysWhatRunsBesideTheFramesAndPointsAtRoutines(string member, string told)
    {
        string message = Assert.Single(Analyse(Planted(member), new BesideTheFramesAnalyzer())).GetMessage(CultureInfo.InvariantCulture);

        Assert.StartsWith(told, message, StringComparison.Ordinal);
        if (!told.Contains("no reason", StringComparison.Ordinal))
            Assert.Contains("wait with a routine instead (StartRoutine", message, StringComparison.Ordinal);
    }

    static IEnumerable<string> Lines(ImmutableArray<Diagnostic> found) =>
        found.Select(found => $"{found.Id} at line {found.Location.GetLineSpan().StartLinePosition.Line + 1}");

    [Theory]
    [InlineData("void F() { _ = Later(); }", "The task of Later is dropped, so what it throws goes unseen")]
    [InlineData("void F() { var t = Later(); }", "The task of Later is kept in t, which nothing awaits, returns, hands on or keeps, so")]
    [InlineData("async Task F() { var t = Later(); t = Task.CompletedTask; await t; }", "The task of Later is put in t, which is written again before anything reads it")]
    public void TheRuleSaysHowTheTaskWasLetFall(string member, string told) =>
        Assert.StartsWith(told, Assert.Single(Analyse(Planted(member), TaskRules)).GetMessage(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    static DiagnosticAnalyzer[] TaskRules => [new DroppedTaskAnalyzer(), new AsyncVoidAnalyzer()];

    /// <summary>A class with the member and what the members call.</summary>
    static string Planted(string member) => $$"""
        using System;
        using System.Collections.Generic;
        using System.IO;
        using System.Threading;
        using System.Threading.Tasks;
        using Vantor.Engine;
        using VKR.Core;

        sealed class Planted
        {
            {{member}}

            static bool Ready => true;
            static Task Later() => Task.CompletedTask;
            static Task<int> Answer() => Task.FromResult(1);
            static ValueTask Soon() => default;
            static void Keep(Task task) { }
            static void Keep(object thing) { }
        }
        """;

    static ImmutableArray<Diagnostic> Analyse(string source, params DiagnosticAnalyzer[] rules)
    {
        var tree = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path: "Planted.cs");
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(Background).Assembly.Location).Append(typeof(RunsBesideTheFramesAttribute).Assembly.Location)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Planted", [tree], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(compilation.GetDiagnostics().Where(problem => problem.Severity == DiagnosticSeverity.Error).Select(problem => problem.ToString()));

        return compilation.WithAnalyzers([.. rules]).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }
}
