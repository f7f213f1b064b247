using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses a price written in the code: a number fixed as the code is compiled (a literal, a constant, an arithmetic of them, a
/// library's function of them, a <c>static readonly</c> field or an array that holds one) that reaches the price of a purchase
/// (see <see cref="Prices"/>) or the price that the wallet's test takes, however many fields, parameters, locals, tuples and
/// results it passes on its way. A price comes from the tuning, which the button shows too; a number written in the code would
/// take another. A number that works on a tuned price (a quantity that multiplies it, a bound, an offset) is not a price, and is
/// not followed; -1 marks no price at all. A member or type whose price really stands in the code says why, with
/// <c>[PriceInCode("why")]</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TunedPriceAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR008";

    /// <summary>The attribute that allows a price in the code, with its reason.</summary>
    const string Allowance = "PriceInCodeAttribute";

    /// <summary>
    /// The holders of a price that a purchase takes or tests, by their type and name: the sale's, the wallet's test, and the prices
    /// of the economy's and the pages' purchases, which another assembly (the scenes, a test) sees only from outside.
    /// </summary>
    public static readonly ImmutableArray<string> Prices =
    [
        "Vantor.Game.Purchase.Sale.Price", "Vantor.Game.Purchase.Sale.Sale(Price)", "Vantor.Game.Purchase.CanAfford(price)",
        "Vantor.Game.Purchase.BuyCoins(price)", "Vantor.Game.Purchase.BuyFuel(price)", "Vantor.Game.Purchase.BuyFuelFreeze(price)",
        "Vantor.Game.PagePurchases.BuyUpgrade(price)", "Vantor.Game.PagePurchases.BuyLocation(price)", "Vantor.Game.PagePurchases.AffordOrShop(price)",
    ];

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A price comes from the tuning",
        "The price \"{0}\" is written in the code and reaches {1}{2}: a purchase takes its price from the tuning (config.xml, read through VantorDataLoader), as the button shows it; where a price must stand in the code, say why with [PriceInCode(\"why\")]",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    static readonly DiagnosticDescriptor NoReason = new(
        Id,
        "A price comes from the tuning",
        "[PriceInCode(\"{0}\")] gives no reason: say why this price stands in the code",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule, NoReason];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(symbol => Reasons.ReportEmpty(symbol, Allowance, NoReason), SymbolKind.NamedType, SymbolKind.Method, SymbolKind.Property, SymbolKind.Field);
        context.RegisterCompilationStartAction(start =>
        {
            var flow = new NumberFlow();
            start.RegisterOperationBlockAction(block =>
            {
                foreach (IOperation body in block.OperationBlocks)
                    flow.Read(body, block.OwningSymbol);
            });
            start.RegisterCompilationEndAction(end => flow.Judge(end));
        });
    }

    /// <summary>Whether a holder is a price that a purchase takes or tests.</summary>
    static bool IsPrice(ISymbol holder) => Prices.Contains(holder switch
    {
        IParameterSymbol { ContainingSymbol: IMethodSymbol method } parameter
            => $"{method.ContainingType.ToDisplayString()}.{(method.MethodKind == MethodKind.Constructor ? method.ContainingType.Name : method.Name)}({parameter.Name})",
        IPropertySymbol property => $"{property.ContainingType.ToDisplayString()}.{property.Name}",
        _ => "",
    });

    /// <summary>
    /// Where the numbers of a compilation go: which fields, properties, parameters, locals and results each constant is put into,
    /// whole, through conversions, choices and arrays.
    /// </summary>
    sealed class NumberFlow
    {
        sealed class Constant(IOperation number, ISymbol into, ISymbol owner)
        {
            public IOperation Number { get; } = number;
            public ISymbol Into { get; } = into;

            /// <summary>The member whose body holds the number.</summary>
            public ISymbol Owner { get; } = owner;
        }

        readonly object gate = new();
        readonly Dictionary<ISymbol, HashSet<ISymbol>> into = new(SymbolEqualityComparer.Default);
        readonly List<Constant> constants = [];
        readonly List<ValueFlow.Call> calls = [];

        /// <summary>
        /// The parameters that a method returns, as they are or worked on: what a caller gives one goes back to that caller alone,
        /// so that a default handed to a reader of the tuning is no price of every other reader's caller.
        /// </summary>
        readonly HashSet<(ISymbol Method, int Parameter)> returned = new(new ValueFlow.PairComparer());

        public void Read(IOperation block, ISymbol owner)
        {
            var edges = new List<(ISymbol From, ISymbol To)>();
            var found = new List<Constant>();
            var made = new List<ValueFlow.Call>();
            var passed = new List<(ISymbol, int)>();
            foreach (IOperation operation in block.DescendantsAndSelf())
            {
                foreach ((ISymbol? target, IOperation value) in Writes(operation, owner))
                {
                    if (target is null || !CarriesNumbers(target))
                        continue;
                    foreach (IOperation part in Parts(value))
                    {
                        if (IsFixed(part))
                            found.Add(new(part, target, owner));
                        else if (ReturnedParameter(part, target) is { } ordinal)
                            passed.Add((target, ordinal));
                        else if (ValueFlow.HolderOf(part) is { } from)
                        {
                            edges.Add((from, target));
                            if (part is IInvocationOperation call)
                            {
                                made.AddRange(call.Arguments.Where(argument => argument.Parameter is not null && argument.ArgumentKind != ArgumentKind.DefaultValue)
                                    .SelectMany(argument => Parts(argument.Value).Select(given => new ValueFlow.Call(call.TargetMethod, argument.Parameter!.Ordinal, given, target, owner))));
                            }
                        }
                    }
                }
            }

            lock (gate)
            {
                foreach ((ISymbol from, ISymbol to) in edges)
                    Edge(from, to);
                constants.AddRange(found);
                calls.AddRange(made);
                returned.UnionWith(passed);
            }
        }

        /// <summary>The parameter's place, when a part is a parameter of the method whose result it is put in.</summary>
        static int? ReturnedParameter(IOperation part, ISymbol target) =>
            part is IParameterReferenceOperation { Parameter: { ContainingSymbol: IMethodSymbol method } parameter }
                && SymbolEqualityComparer.Default.Equals(ValueFlow.Result(method), target) ? parameter.Ordinal : null;

        void Edge(ISymbol from, ISymbol to)
        {
            if (!into.TryGetValue(from, out HashSet<ISymbol>? targets))
                into[from] = targets = new(SymbolEqualityComparer.Default);
            targets.Add(to);
        }

        /// <summary>
        /// Takes what each call gives a parameter that its method returns to the holder that the call's result is put in, once every
        /// body has been read. A method that returns what it gives such a parameter returns its own parameter too.
        /// </summary>
        void Resolve()
        {
            for (bool more = true; more;)
            {
                more = false;
                foreach (ValueFlow.Call call in calls)
                {
                    if (ReturnedParameter(call.Part, call.Into) is { } ordinal && returned.Contains((ValueFlow.Result(call.Callee), call.Parameter)))
                        more |= returned.Add((call.Into, ordinal));
                }
            }

            foreach (ValueFlow.Call call in calls.Where(call => returned.Contains((ValueFlow.Result(call.Callee), call.Parameter))))
            {
                if (IsFixed(call.Part))
                    constants.Add(new(call.Part, call.Into, call.Owner));
                else if (ReturnedParameter(call.Part, call.Into) is null && ValueFlow.HolderOf(call.Part) is { } from)
                    Edge(from, call.Into);
            }
            calls.Clear();
        }

        public void Judge(CompilationAnalysisContext end)
        {
            lock (gate)
            {
                Resolve();
                var known = new Dictionary<ISymbol, IReadOnlyList<ISymbol>?>(SymbolEqualityComparer.Default);
                foreach (Constant constant in constants)
                {
                    if (Reasons.Given(constant.Owner, Allowance) || ValueFlow.Way(constant.Into, IsPrice, known, into) is not { } way)
                        continue;
                    ISymbol price = way[way.Count - 1];
                    string what = price is IParameterSymbol { ContainingSymbol: IMethodSymbol { MethodKind: MethodKind.Constructor } made }
                        ? $"the {price.Name} of {made.ContainingType.ContainingType?.Name}.{made.ContainingType.Name}" : ValueFlow.Describe(price);
                    end.ReportDiagnostic(Diagnostic.Create(Rule, constant.Number.Syntax.GetLocation(), constant.Number.Syntax.ToString(), what, ValueFlow.Passing(way)));
                }
            }
        }

        /// <summary>What an operation puts into which holder.</summary>
        static IEnumerable<(ISymbol? Target, IOperation Value)> Writes(IOperation operation, ISymbol owner)
        {
            switch (operation)
            {
                case ICompoundAssignmentOperation:
                    break; // a number added to a holder works on what it holds
                case IDeconstructionAssignmentOperation { Target: var target, Value: var value }:
                    foreach (var pair in Paired(target, value))
                        yield return pair;
                    break;
                case ISimpleAssignmentOperation assignment:
                    yield return (ValueFlow.Holder(assignment.Target), assignment.Value);
                    break;
                case IVariableDeclaratorOperation { Initializer: { } initializer } declarator:
                    yield return (declarator.Symbol, initializer.Value);
                    break;
                case IFieldInitializerOperation field:
                    foreach (IFieldSymbol initialized in field.InitializedFields)
                        yield return (initialized, field.Value);
                    break;
                case IPropertyInitializerOperation property:
                    foreach (IPropertySymbol initialized in property.InitializedProperties)
                        yield return (initialized, property.Value);
                    break;
                case IParameterInitializerOperation parameter:
                    yield return (parameter.Parameter, parameter.Value);
                    break;
                case IArgumentOperation { ArgumentKind: ArgumentKind.DefaultValue }:
                    break; // the default is the parameter's own, and is read where it is written
                case IArgumentOperation { Parameter: { } parameter } argument:
                    yield return (ValueFlow.Ours(parameter.OriginalDefinition), argument.Value);
                    break;
                case IReturnOperation { ReturnedValue: { } returned }:
                    yield return (ValueFlow.ResultOf(operation, owner), returned);
                    break;
            }
        }

        /// <summary>The holders of a deconstruction, each with the value that it takes, where the value is a tuple written there.</summary>
        static IEnumerable<(ISymbol? Target, IOperation Value)> Paired(IOperation target, IOperation value)
        {
            target = target is IDeclarationExpressionOperation declared ? declared.Expression : target;
            value = ValueFlow.Peeled(value);
            if (target is not ITupleOperation targets || value is not ITupleOperation values || targets.Elements.Length != values.Elements.Length)
                yield break;
            for (int i = 0; i < targets.Elements.Length; i++)
            {
                IOperation element = targets.Elements[i] is IDeclarationExpressionOperation inner ? inner.Expression : targets.Elements[i];
                if (element is ITupleOperation)
                {
                    foreach (var pair in Paired(element, values.Elements[i]))
                        yield return pair;
                }
                else
                {
                    yield return (ValueFlow.Holder(element), values.Elements[i]);
                }
            }
        }

        /// <summary>A number fixed as the code is compiled; -1 is the mark of no price at all (no other price, no purchase), not one.</summary>
        static bool IsConstant(IOperation part) => part.ConstantValue is { HasValue: true, Value: not null and not string and not bool and not char } constant
            && part.Type is { TypeKind: not TypeKind.Enum } && !IsNone(constant.Value);

        /// <summary>A number fixed as the code is compiled, or a library's function of such numbers (<c>Math.Max(30, 0)</c>).</summary>
        static bool IsFixed(IOperation part) => IsConstant(part) || IsFixedCall(part);

        static bool IsFixedCall(IOperation part) => part is IInvocationOperation { Arguments.Length: > 0 } call && ValueFlow.HolderOf(call) is null
            && call.Arguments.All(argument => argument.Value.ConstantValue.HasValue) && call.Arguments.Any(argument => IsConstant(argument.Value));

        static bool IsNone(object number) => number switch
        {
            int whole => whole == -1,
            long whole => whole == -1,
            float part => part == -1,
            double part => part == -1,
            _ => false,
        };

        /// <summary>
        /// The parts of a value that end up in it whole: the value, the branches of a choice, the elements of an array, and what
        /// a number works on. A constant that works on another part (a factor, an offset, a bound) is no price of its own.
        /// </summary>
        static IEnumerable<IOperation> Parts(IOperation value)
        {
            if (value.ConstantValue.HasValue)
                return IsConstant(value) ? [value] : [];
            return value switch
            {
                IConversionOperation conversion => Parts(conversion.Operand),
                IParenthesizedOperation parenthesized => Parts(parenthesized.Operand),
                IConditionalOperation choice => Parts(choice.WhenTrue).Concat(choice.WhenFalse is { } otherwise ? Parts(otherwise) : []),
                ICoalesceOperation coalesce => Parts(coalesce.Value).Concat(Parts(coalesce.WhenNull)),
                ISwitchExpressionOperation choice => choice.Arms.SelectMany(arm => Parts(arm.Value)),
                IArrayCreationOperation { Initializer: { } initializer } => initializer.ElementValues.SelectMany(Parts),
                ICollectionExpressionOperation collection => collection.Elements.SelectMany(element => element is ISpreadOperation spread ? Parts(spread.Operand) : Parts(element)),
                IArrayElementReferenceOperation element => Parts(element.ArrayReference),
                ITupleOperation tuple => tuple.Elements.SelectMany(Parts),
                IFieldReferenceOperation { Instance: { Type.IsTupleType: true } whole } => Parts(whole), // a tuple holds what its elements hold
                IBinaryOperation { OperatorKind: BinaryOperatorKind.Add or BinaryOperatorKind.Subtract } sum => Worked(sum.LeftOperand, sum.RightOperand),
                IBinaryOperation => [], // a product or a share is worked out from its operands, which are not prices of their own
                IUnaryOperation unary => Parts(unary.Operand),
                IInvocationOperation call when IsFixedCall(call) => [call],
                IInvocationOperation call when ValueFlow.HolderOf(call) is null => Worked([.. call.Arguments.Select(argument => argument.Value)]),

                _ => [value],
            };
        }

        /// <summary>The parts of the operands that a sum or a library's function (a bound, a rounding) works on, but for the constants.</summary>
        static IEnumerable<IOperation> Worked(params IOperation[] operands) =>
            operands.Where(operand => !operand.ConstantValue.HasValue && !IsFixedCall(operand)).SelectMany(Parts);

        /// <summary>Only holders that may keep a number: numbers, and arrays and lists of them.</summary>
        static bool CarriesNumbers(ISymbol holder) => ValueFlow.TypeOf(holder) is not { } type || Carries(type);

        static bool Carries(ITypeSymbol type) => type.SpecialType is >= SpecialType.System_SByte and <= SpecialType.System_Double
            or SpecialType.System_Object
            || type is IArrayTypeSymbol { ElementType: var element } && Carries(element)
            || type is INamedTypeSymbol { IsGenericType: true } generic && generic.TypeArguments.Any(Carries)
            || type.TypeKind == TypeKind.TypeParameter;
    }
}
