using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses a task that is let fall: one made by a call that nothing awaits, returns, hands to another method or keeps beyond the
/// method, whether its statement drops it, a discard takes it, or a local holds it that nothing sees again. What such a task throws
/// is seen only when the collector happens to find it, if ever. The engine's <c>Background</c> watches what it is given, so its
/// tasks may be let go.
/// </summary>
/// <remarks>
/// The task is followed from the call that makes it to where it goes: through conversions, conditionals, tuples and patterns, and
/// through every local it is put in, in lambdas too. A local counts as seen when any of its reads is awaited, returned, handed on or
/// stored; reading only whether it has finished sees nothing of what it throws, and a local that is written again before anything
/// reads it lets the first task fall.
/// </remarks>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DroppedTaskAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR001";

    /// <summary>The one type whose tasks are watched however they are let go.</summary>
    const string Watcher = "Vantor.Engine.Background";

    /// <summary>The members of a task that hand on what it threw, or wait for it.</summary>
    static readonly ImmutableHashSet<string> Observers = ImmutableHashSet.Create("Wait", "GetAwaiter", "Result", "Exception", "AsTask");

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A task is let fall",
        "The task of {0} is {1}, so what it throws goes unseen: await it, return it, hand it on, keep it in a field, or start the work with Background.Run",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationBlockAction(Check);
    }

    static void Check(OperationBlockAnalysisContext context)
    {
        foreach (IOperation block in context.OperationBlocks)
        {
            var flow = new Flow(block);
            foreach (IOperation made in block.DescendantsAndSelf().Where(Makes))
            {
                if (flow.Fate(made) is { } fate)
                    context.ReportDiagnostic(Diagnostic.Create(Rule, made.Syntax.GetLocation(), Describe(made), fate));
            }
        }
    }

    /// <summary>A call or creation that yields a task of its own, as a field or a parameter does not.</summary>
    static bool Makes(IOperation operation) => operation switch
    {
        IInvocationOperation call => Tasks.IsTask(call.Type) && call.TargetMethod.ContainingType?.ToDisplayString() != Watcher,
        IObjectCreationOperation creation => Tasks.IsTask(creation.Type),
        _ => false,
    };

    static string Describe(IOperation made) => made is IInvocationOperation call ? call.TargetMethod.Name : made.Syntax.ToString();

    /// <summary>Where the tasks of one body go.</summary>
    sealed class Flow
    {
        readonly Dictionary<ILocalSymbol, List<ILocalReferenceOperation>> reads = new(SymbolEqualityComparer.Default);
        readonly Dictionary<ILocalSymbol, bool> seen = new(SymbolEqualityComparer.Default);

        public Flow(IOperation block)
        {
            foreach (ILocalReferenceOperation reference in block.DescendantsAndSelf().OfType<ILocalReferenceOperation>())
            {
                if (IsWrite(reference))
                    continue;
                if (!reads.TryGetValue(reference.Local, out List<ILocalReferenceOperation>? list))
                    reads[reference.Local] = list = [];
                list.Add(reference);
            }
        }

        /// <summary>Null when something sees the task; otherwise how it was let fall.</summary>
        public string? Fate(IOperation made)
        {
            var into = new List<(ILocalSymbol Local, IOperation At)>();
            if (Goes(made, into) || into.Any(local => !Overwritten(local.Local, local.At) && Seen(local.Local)))
                return null;
            if (into.Count == 0)
                return "dropped";
            (ILocalSymbol first, IOperation at) = into[0];
            return Overwritten(first, at)
                ? $"put in {first.Name}, which is written again before anything reads it"
                : $"kept in {first.Name}, which nothing awaits, returns, hands on or keeps";
        }

        /// <summary>
        /// True when the value reaches something that sees it; the locals that it is put in are added to <paramref name="into"/>,
        /// each with the operation that puts it there.
        /// </summary>
        bool Goes(IOperation value, List<(ILocalSymbol, IOperation)> into)
        {
            IOperation current = value;
            while (true)
            {
                IOperation? parent = current.Parent;
                switch (parent)
                {
                    case IConversionOperation or IParenthesizedOperation or ICoalesceOperation:
                    case IConditionalOperation conditional when conditional.Condition != current:
                    case IConditionalAccessOperation access when access.WhenNotNull == current:
                    case ISwitchExpressionArmOperation arm when arm.Value == current:
                        current = parent is ISwitchExpressionArmOperation ? parent.Parent! : parent;
                        continue;
                    case IAwaitOperation or IReturnOperation or IArgumentOperation:
                        return true;
                    case IArrayInitializerOperation or ICollectionExpressionOperation or ISpreadOperation:
                        // Gathered with others, most often for all of them to be awaited at once.
                        return true;
                    case IInvocationOperation call when call.Instance == current:
                        if (Tasks.IsTask(call.Type))
                            return true; // a task of its own, such as a continuation, which is followed from where it is made
                        if (call.TargetMethod.Name == "ConfigureAwait")
                        {
                            current = call;
                            continue;
                        }
                        return Observers.Contains(call.TargetMethod.Name);
                    case IPropertyReferenceOperation or IFieldReferenceOperation when ((IMemberReferenceOperation)parent).Instance == current:
                        if (Tasks.IsTask(parent.Type) || parent.Type?.IsTupleType == true)
                        {
                            current = parent;
                            continue;
                        }
                        return Observers.Contains(((IMemberReferenceOperation)parent).Member.Name);
                    case ITupleOperation:
                        return IntoTuple(current, into);
                    case ISimpleAssignmentOperation assignment when assignment.Value == current:
                        return Into(assignment.Target, assignment, into);
                    case IVariableInitializerOperation initializer:
                        if (initializer.Parent is not IVariableDeclaratorOperation declarator)
                            return true; // a field's or a property's
                        into.Add((declarator.Symbol, declarator));
                        return false;
                    case IIsPatternOperation match when match.Value == current:
                        return Matched(match.Pattern, into);
                    default:
                        // Dropped by its statement, disposed by a using, compared, written into a text: none of them sees what it throws.
                        return false;
                }
            }
        }

        /// <summary>A task that is one of the elements of a tuple, which a deconstruction may take apart again.</summary>
        bool IntoTuple(IOperation element, List<(ILocalSymbol, IOperation)> into)
        {
            var path = new Stack<int>();
            IOperation current = element;
            while (current.Parent is ITupleOperation tuple)
            {
                path.Push(tuple.Elements.IndexOf(current));
                current = tuple;
            }
            if (current.Parent is not IDeconstructionAssignmentOperation deconstruction || deconstruction.Value != current)
                return Goes(current, into);

            IOperation target = deconstruction.Target;
            foreach (int index in path)
            {
                if (target is IDeclarationExpressionOperation declared)
                    target = declared.Expression;
                if (target is not ITupleOperation parts || index >= parts.Elements.Length)
                    return true; // taken apart by a method of its own
                target = parts.Elements[index];
            }
            return Into(target, deconstruction, into);
        }

        static bool Into(IOperation target, IOperation at, List<(ILocalSymbol, IOperation)> into)
        {
            if (target is IDeclarationExpressionOperation declared)
                target = declared.Expression;
            switch (target)
            {
                case ILocalReferenceOperation local:
                    into.Add((local.Local, at));
                    return false;
                case IDiscardOperation:
                    return false;
                default:
                    return true; // a field, a property, an element or a parameter keeps it beyond the method
            }
        }

        /// <summary>A pattern sees the task when it reads what the task threw, and hands it on through the local it declares.</summary>
        static bool Matched(IPatternOperation pattern, List<(ILocalSymbol, IOperation)> into)
        {
            if (pattern.DescendantsAndSelf().OfType<IPropertySubpatternOperation>()
                .Any(part => part.Member is IMemberReferenceOperation member && Observers.Contains(member.Member.Name)))
                return true;
            ISymbol? declared = pattern switch
            {
                IDeclarationPatternOperation declaration => declaration.DeclaredSymbol,
                IRecursivePatternOperation recursive => recursive.DeclaredSymbol,
                _ => null,
            };
            if (declared is ILocalSymbol local)
                into.Add((local, pattern));
            return false;
        }

        /// <summary>Whether any read of the local sees the task; a local that is put in another is followed there.</summary>
        bool Seen(ILocalSymbol local)
        {
            if (seen.TryGetValue(local, out bool known))
                return known;
            seen[local] = false; // a local that only reaches itself again sees nothing
            var into = new List<(ILocalSymbol Local, IOperation At)>();
            bool found = reads.TryGetValue(local, out List<ILocalReferenceOperation>? uses)
                && uses.Any(use => Goes(use, into) || into.Any(other => !Overwritten(other.Local, other.At) && Seen(other.Local)));
            return seen[local] = found;
        }

        /// <summary>
        /// Whether the statement that puts the task in the local is followed, in its own block, by one that writes the local again
        /// before any statement between them reads it, or refers to it at all.
        /// </summary>
        bool Overwritten(ILocalSymbol local, IOperation at)
        {
            IOperation statement = at;
            while (statement.Parent is { } parent and not IBlockOperation)
                statement = parent;
            if (statement.Parent is not IBlockOperation block)
                return false;

            foreach (IOperation next in block.Operations.SkipWhile(operation => operation != statement).Skip(1))
            {
                bool writes = next is IExpressionStatementOperation { Operation: ISimpleAssignmentOperation { Target: ILocalReferenceOperation target } }
                    && SymbolEqualityComparer.Default.Equals(target.Local, local);
                if (next.DescendantsAndSelf().OfType<ILocalReferenceOperation>().Any(reference =>
                        SymbolEqualityComparer.Default.Equals(reference.Local, local) && !IsWrite(reference)))
                    return false;
                if (writes)
                    return true;
                if (next is IReturnOperation or IThrowOperation or IBranchOperation or ILabeledOperation)
                    return false;
            }
            return false;
        }

        static bool IsWrite(ILocalReferenceOperation reference) =>
            reference.IsDeclaration
            || reference.Parent is ISimpleAssignmentOperation assignment && assignment.Target == reference
            || reference.Ancestors().Any(up => up is IDeconstructionAssignmentOperation deconstruction && deconstruction.Target.DescendantsAndSelf().Contains(reference));
    }
}

static class OperationExtensions
{
    public static IEnumerable<IOperation> Ancestors(this IOperation operation)
    {
        for (IOperation? up = operation.Parent; up is not null; up = up.Parent)
            yield return up;
    }
}
