using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses code that would run beside the frames, on another thread: an <c>await</c> (the game sets no synchronization context,
/// so what follows one runs on the thread pool), a task's continuation, work handed to the pool or to a thread of its own, the
/// timers and watchers that call back on one, and a handler of an event that another thread raises. Such code would change the
/// game's state between two frames, where nothing of the game expects it and the save check takes a write to the store for the
/// script's own. The game waits with a routine (<c>StartRoutine</c> and <c>Wait</c>), which runs in the frame. A method or type
/// that must hand work to another thread says why, with <c>[RunsBesideTheFrames("why")]</c>, and that work must leave the game's
/// state alone.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class BesideTheFramesAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR007";

    /// <summary>The attribute that allows it, with its reason.</summary>
    const string Allowance = "RunsBesideTheFramesAttribute";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "The game's code runs in its frames",
        "{0} runs code beside the frames, on another thread, where a change to the game or a write to the store comes between two frames unseen: wait with a routine instead (StartRoutine, and yield return Wait.Seconds, Wait.Until or Wait.NextFrame), which runs in the frame, or, where the work must run elsewhere and leaves the game alone, say why with [RunsBesideTheFrames(\"why\")]",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    static readonly DiagnosticDescriptor NoReason = new(
        Id,
        "The game's code runs in its frames",
        "[RunsBesideTheFrames(\"{0}\")] gives no reason: say why this work must run beside the frames",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>Types whose every method hands work to another thread, by their full names.</summary>
    static readonly ImmutableHashSet<string> Starters = ImmutableHashSet.Create(
        "System.Threading.ThreadPool", "System.Threading.Tasks.Parallel", "System.Threading.Tasks.TaskFactory", "System.Threading.Tasks.TaskFactory<TResult>");

    /// <summary>Methods that hand work to another thread, by their type's full name and their own.</summary>
    static readonly ImmutableHashSet<string> StartingMethods = ImmutableHashSet.Create(
        "System.Threading.Tasks.Task.Run", "System.Threading.Tasks.Task.ContinueWith", "System.Threading.Tasks.Task<TResult>.ContinueWith",
        "System.Threading.Tasks.Task.Start", "System.Threading.CancellationToken.Register", "System.Threading.CancellationToken.UnsafeRegister",
        "Vantor.Engine.Background.Run");

    /// <summary>Types that, once made, run code of their own on another thread.</summary>
    static readonly ImmutableHashSet<string> Runners = ImmutableHashSet.Create(
        "System.Threading.Thread", "System.Threading.Timer", "System.Timers.Timer", "System.ComponentModel.BackgroundWorker",
        "System.IO.FileSystemWatcher", "System.Threading.Tasks.Task", "System.Threading.Tasks.Task<TResult>", "System.Net.WebClient");

    /// <summary>Types whose events are raised on another thread: a handler added to one runs beside the frames.</summary>
    static readonly ImmutableHashSet<string> Raisers = ImmutableHashSet.Create(
        "System.Console", "System.AppDomain", "System.Threading.Tasks.TaskScheduler", "System.Timers.Timer", "System.IO.FileSystemWatcher",
        "System.Diagnostics.Process", "System.ComponentModel.BackgroundWorker", "System.Net.NetworkInformation.NetworkChange",
        "System.Runtime.Loader.AssemblyLoadContext", "System.Net.WebClient");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule, NoReason];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(CheckAwait, OperationKind.Await);
        context.RegisterOperationAction(CheckLoop, OperationKind.Loop);
        context.RegisterOperationAction(CheckUsing, OperationKind.Using, OperationKind.UsingDeclaration);
        context.RegisterOperationAction(CheckCall, OperationKind.Invocation);
        context.RegisterOperationAction(CheckCreation, OperationKind.ObjectCreation);
        context.RegisterOperationAction(CheckHandler, OperationKind.EventAssignment);
        context.RegisterSymbolAction(symbol => Reasons.ReportEmpty(symbol, Allowance, NoReason), SymbolKind.NamedType, SymbolKind.Method);
    }

    static void CheckAwait(OperationAnalysisContext context) => Report(context, context.Operation.Syntax.GetLocation(), "This await");

    static void CheckLoop(OperationAnalysisContext context)
    {
        if (context.Operation is IForEachLoopOperation { IsAsynchronous: true } && context.Operation.Syntax is CommonForEachStatementSyntax loop)
            Report(context, loop.AwaitKeyword.GetLocation(), "This await foreach");
    }

    static void CheckUsing(OperationAnalysisContext context)
    {
        bool awaited = context.Operation switch
        {
            IUsingOperation { IsAsynchronous: true } => true,
            IUsingDeclarationOperation { IsAsynchronous: true } => true,
            _ => false,
        };
        if (awaited)
            Report(context, context.Operation.Syntax.GetFirstToken().GetLocation(), "This await using");
    }

    static void CheckCall(OperationAnalysisContext context)
    {
        IMethodSymbol method = ((IInvocationOperation)context.Operation).TargetMethod;
        string type = method.ContainingType.OriginalDefinition.ToDisplayString();
        bool starts = Starters.Contains(type) || StartingMethods.Contains($"{type}.{method.Name}")
            || method.Name is "OnCompleted" or "UnsafeOnCompleted" && method.ContainingType.AllInterfaces.Any(face => face.Name == "INotifyCompletion")
            || type == "System.Runtime.InteropServices.PosixSignalRegistration"
            || method.Parameters.Any(parameter => parameter.Type is { Name: "AsyncCallback", ContainingNamespace.Name: "System" }); // a Begin… that calls back when done
        if (starts)
            Report(context, context.Operation.Syntax.GetLocation(), $"{method.ContainingType.Name}.{method.Name}");
    }

    static void CheckCreation(OperationAnalysisContext context)
    {
        if (((IObjectCreationOperation)context.Operation).Type is { } type && Runners.Contains(type.OriginalDefinition.ToDisplayString()))
            Report(context, context.Operation.Syntax.GetLocation(), $"A new {type.Name}");
    }

    static void CheckHandler(OperationAnalysisContext context)
    {
        var assignment = (IEventAssignmentOperation)context.Operation;
        if (assignment.Adds && assignment.EventReference is IEventReferenceOperation { Event: var raised }
            && Raisers.Contains(raised.ContainingType.OriginalDefinition.ToDisplayString()))
            Report(context, context.Operation.Syntax.GetLocation(), $"A handler of {raised.ContainingType.Name}.{raised.Name}");
    }

    static void Report(OperationAnalysisContext context, Location where, string what)
    {
        if (!Reasons.Given(context.ContainingSymbol, Allowance))
            context.ReportDiagnostic(Diagnostic.Create(Rule, where, what));
    }
}
