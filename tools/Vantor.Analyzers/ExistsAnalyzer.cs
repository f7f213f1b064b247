/*
 * Reports an error wherever a null test is made on an expression whose static type is, or derives
 * from, one of the scene's types. Roslyn hands binary operations to CheckComparison and
 * is-patterns to CheckPattern. Both work out which expression is tested and whether the code asks
 * for it to be missing or present, and Report turns that into the message and the suggested call.
 * The callbacks share only immutable static data, which lets them run concurrently.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses a test of an object or a component of the scene against null (<c>== null</c>, <c>!= null</c>, <c>is null</c>,
/// <c>is not null</c>, <c>is { }</c>): one that has been destroyed is not null, and reads as missing only through
/// <c>Exists()</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ExistsAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR005";

    /// <summary>
    /// Matched as text against a type's full display name, so renaming or moving either type
    /// without changing this set would silently end the reports.
    /// </summary>
    static readonly ImmutableHashSet<string> SceneTypes = ImmutableHashSet.Create("Vantor.Engine.SceneObject", "Vantor.Engine.Component");

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "What the scene holds is asked whether it exists",
        "{0} is {1} compared with null, which a destroyed one is not: ask {2}",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(CheckComparison, OperationKind.Binary);
        context.RegisterOperationAction(CheckPattern, OperationKind.IsPattern);
    }

    static void CheckComparison(OperationAnalysisContext context)
    {
        var comparison = (IBinaryOperation)context.Operation;
        if (comparison.OperatorKind is not (BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals))
            return;
        // Null may stand on either side: both door == null and null == door give door. With no
        // null literal the result is null and nothing is reported.
        IOperation? tested = IsNull(comparison.RightOperand) ? comparison.LeftOperand : IsNull(comparison.LeftOperand) ? comparison.RightOperand : null;
        if (tested is not null && OfTheScene(tested))
            Report(context, tested, comparison.OperatorKind == BinaryOperatorKind.Equals);
    }

    static void CheckPattern(OperationAnalysisContext context)
    {
        var match = (IIsPatternOperation)context.Operation;
        if (!OfTheScene(match.Value))
            return;
        // True asks for missing (is null, is not { }), false for present (is not null, is { }). A
        // pattern that tests or declares more, such as is { } door, gives null and passes.
        bool? missing = match.Pattern switch
        {
            IConstantPatternOperation constant when IsNull(constant.Value) => true,
            INegatedPatternOperation { Pattern: IConstantPatternOperation constant } when IsNull(constant.Value) => false,
            IRecursivePatternOperation { DeconstructionSubpatterns.Length: 0, PropertySubpatterns.Length: 0, DeclaredSymbol: null } => false,
            INegatedPatternOperation { Pattern: IRecursivePatternOperation { DeconstructionSubpatterns.Length: 0, PropertySubpatterns.Length: 0, DeclaredSymbol: null } } => true,
            _ => null,
        };
        if (missing is { } asked)
            Report(context, match.Value, asked);
    }

    static void Report(OperationAnalysisContext context, IOperation tested, bool missing)
    {
        string what = tested.Syntax.ToString();
        // Both callers pass a direct operand, so its parent is the whole test, which gets marked.
        // For door == null the suggestion reads !door.Exists().
        context.ReportDiagnostic(Diagnostic.Create(Rule, tested.Parent!.Syntax.GetLocation(), what, missing ? "asked whether it is missing by being" : "asked whether it is there by being",
            missing ? $"!{what}.Exists()" : $"{what}.Exists()"));
    }

    /// <summary>
    /// The compiler may wrap the literal in a conversion to the other operand's type, so one
    /// conversion is looked through.
    /// </summary>
    static bool IsNull(IOperation operation) =>
        (operation is IConversionOperation conversion ? conversion.Operand : operation) is ILiteralOperation { ConstantValue: { HasValue: true, Value: null } };

    static bool OfTheScene(IOperation operation)
    {
        // An implicit conversion, as to object, is looked through to reach the type beneath, while
        // an explicit cast keeps the type it names.
        for (ITypeSymbol? type = (operation is IConversionOperation { IsImplicit: true } conversion ? conversion.Operand : operation).Type; type is not null; type = type.BaseType)
        {
            if (SceneTypes.Contains(type.OriginalDefinition.ToDisplayString()))
                return true;
        }

        return false;
    }
}
