using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Vantor.Analyzers;

namespace Vantor.Content;

/// <summary>
/// The compiler's rules of the game's own refuse work whose failure nobody would see: a task let fall, and an async method that
/// returns nothing and lets what it throws reach its thread. Each case is a member of a class, whose fault is wanted on its line.
/// </summary>
public sealed class TaskRuleTests
{
    const string Dropped = DroppedTaskAnalyzer.Id, Uncaught = AsyncVoidAnalyzer.Id;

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
    public void TheRulesRefuseWhatWouldGoUnseenOnItsLine(string member, string? fault)
    {
        const int MemberLine = 8;

        var found = Analyse(Planted(member)).Select(found => $"{found.Id} at line {found.Location.GetLineSpan().StartLinePosition.Line + 1}");

        Assert.Equal(fault is null ? [] : [$"{fault} at line {MemberLine}"], found);
    }

    [Theory]
    [InlineData("void F() { _ = Later(); }", "The task of Later is dropped, so what it throws goes unseen")]
    [InlineData("void F() { var t = Later(); }", "The task of Later is kept in t, which nothing awaits, returns, hands on or keeps, so")]
    [InlineData("async Task F() { var t = Later(); t = Task.CompletedTask; await t; }", "The task of Later is put in t, which is written again before anything reads it")]
    public void TheRuleSaysHowTheTaskWasLetFall(string member, string told) =>
        Assert.StartsWith(told, Assert.Single(Analyse(Planted(member))).GetMessage(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>A class with the member and what the members call.</summary>
    static string Planted(string member) => $$"""
        using System;
        using System.IO;
        using System.Threading.Tasks;
        using Vantor.Engine;

        sealed class Planted
        {
            {{member}}

            static bool Ready => true;
            static Task Later() => Task.CompletedTask;
            static Task<int> Answer() => Task.FromResult(1);
            static ValueTask Soon() => default;
            static void Keep(Task task) { }
        }
        """;

    static ImmutableArray<Diagnostic> Analyse(string source)
    {
        var tree = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path: "Planted.cs");
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(Background).Assembly.Location).Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Planted", [tree], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(compilation.GetDiagnostics().Where(problem => problem.Severity == DiagnosticSeverity.Error).Select(problem => problem.ToString()));

        ImmutableArray<DiagnosticAnalyzer> rules = [new DroppedTaskAnalyzer(), new AsyncVoidAnalyzer()];
        return compilation.WithAnalyzers(rules).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }
}
