/*
 * Reports async functions returning void whose exceptions could escape. Initialize registers Check
 * for methods, local functions and lambdas; Check asks the semantic model for the symbol, and
 * BodyOf and CatchesItsOwn decide from the syntax whether the body is guarded. No state is kept
 * between calls, which the concurrent execution relies on.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses an async method, local function or lambda that returns nothing, unless all of its body is one try whose catch takes every
/// exception. Nobody can wait for such a method, so what it throws after its first wait has nowhere to go but the thread, and that
/// ends the process.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AsyncVoidAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR002";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "An async method that returns nothing must catch its own",
        "{0} is async and returns nothing, so what it throws ends the game: return a Task, or put all of its body in a try whose catch takes every exception",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        // A kind added here needs an arm in BodyOf too; without one its body is null and counts as
        // unguarded.
        context.RegisterSyntaxNodeAction(Check,
            SyntaxKind.MethodDeclaration, SyntaxKind.LocalFunctionStatement,
            SyntaxKind.ParenthesizedLambdaExpression, SyntaxKind.SimpleLambdaExpression, SyntaxKind.AnonymousMethodExpression);
    }

    static void Check(SyntaxNodeAnalysisContext context)
    {
        // A lambda declares no symbol, so it is looked up as an expression instead.
        ISymbol? symbol = context.Node is AnonymousFunctionExpressionSyntax function
            ? context.SemanticModel.GetSymbolInfo(function, context.CancellationToken).Symbol
            : context.SemanticModel.GetDeclaredSymbol(context.Node, context.CancellationToken);
        // The target type decides for a lambda: async () => given to an Action returns void and is
        // checked, while the same lambda given to a Func<Task> is let through.
        if (symbol is not IMethodSymbol { IsAsync: true, ReturnsVoid: true } method || CatchesItsOwn(BodyOf(context.Node), context.SemanticModel))
            return;

        // Points at the name where there is one, so that the error doesn't underline a whole body.
        Location where = context.Node switch
        {
            MethodDeclarationSyntax declared => declared.Identifier.GetLocation(),
            LocalFunctionStatementSyntax local => local.Identifier.GetLocation(),
            _ => context.Node.GetLocation(),
        };
        string name = method.MethodKind is MethodKind.AnonymousFunction ? "This lambda" : method.Name;
        context.ReportDiagnostic(Diagnostic.Create(Rule, where, name));
    }

    /// <summary>
    /// An expression body comes back as something other than a block, so CatchesItsOwn turns it
    /// down.
    /// </summary>
    static SyntaxNode? BodyOf(SyntaxNode node) => node switch
    {
        BaseMethodDeclarationSyntax method => (SyntaxNode?)method.Body ?? method.ExpressionBody,
        LocalFunctionStatementSyntax local => (SyntaxNode?)local.Body ?? local.ExpressionBody,
        AnonymousFunctionExpressionSyntax function => function.Body,
        _ => null,
    };

    /// <summary>
    /// One statement beside the try, even a harmless local before it, makes the count 2 and fails
    /// the check. Several catches are fine if one takes everything, as with IOException followed by
    /// Exception.
    /// </summary>
    static bool CatchesItsOwn(SyntaxNode? body, SemanticModel model) =>
        body is BlockSyntax { Statements.Count: 1 } block && block.Statements[0] is TryStatementSyntax attempt && attempt.Catches.Any(clause => TakesEverything(clause, model));

    static bool TakesEverything(CatchClauseSyntax clause, SemanticModel model)
    {
        // A filter can refuse an exception and let it pass, so such a clause never counts,
        // whatever its type.
        if (clause.Filter is not null)
            return false;
        // A bare catch names no type and takes whatever is thrown.
        if (clause.Declaration is not { } declared)
            return true;
        // Compares the resolved type, not the written text, so Exception, System.Exception or an
        // alias for it match alike, while InvalidOperationException does not.
        return model.GetTypeInfo(declared.Type).Type is { } type
            && type.ToDisplayString() is "System.Exception" or "object";
    }
}
