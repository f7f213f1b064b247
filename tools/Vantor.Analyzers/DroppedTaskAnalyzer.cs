using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses a task that a statement lets fall: a call whose task nobody keeps, or one thrown into a discard. What such a task throws
/// is seen only when the collector happens to find it, if ever. The engine's <c>Background</c> watches what it is given, so its
/// tasks may be let go.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DroppedTaskAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR001";

    /// <summary>The one type whose tasks are watched however they are let go.</summary>
    const string Watcher = "Vantor.Engine.Background";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A task is dropped",
        "The task of {0} is dropped, so what it throws goes unseen: await it, keep it, or start the work with Background.Run",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Check, OperationKind.ExpressionStatement);
    }

    static void Check(OperationAnalysisContext context)
    {
        IOperation dropped = ((IExpressionStatementOperation)context.Operation).Operation;
        if (dropped is ISimpleAssignmentOperation { Target: IDiscardOperation } discarded)
            dropped = discarded.Value;
        else if (dropped is IAssignmentOperation)
            return;
        while (dropped is IConversionOperation { IsImplicit: true } conversion)
            dropped = conversion.Operand;

        if (!Tasks.IsTask(dropped.Type) || dropped is IInvocationOperation { TargetMethod.ContainingType: var type } && type.ToDisplayString() == Watcher)
            return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), Describe(dropped)));
    }

    static string Describe(IOperation dropped) => dropped is IInvocationOperation call ? call.TargetMethod.Name : dropped.Syntax.ToString();
}
