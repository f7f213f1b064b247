using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// Where the texts of a whole compilation go: which fields, properties, parameters, locals and results of methods a string
/// literal, a piece of an interpolated string or another of those holders is put into. The rules that follow a text to where it
/// is used (a label, a message's name) ask it, once every body has been read, which literals reach the holders they watch.
/// </summary>
/// <remarks>
/// A text is followed through what keeps it whole or puts it into a longer text: conversions, choices (<c>?:</c>, <c>??</c>, a
/// switch's arms), sums and interpolations, the methods of <see cref="string"/> (<c>Format</c>, <c>Concat</c>, <c>Join</c>,
/// <c>Replace</c>, …), arrays and collection expressions, and the result of a method of the compilation. A text handed to any
/// other method (a table that looks it up, say) is followed into that method's parameter and no further than what the method does
/// with the parameter itself, so a key looked up in the texts table is not the text that the table gives. Each text made whole in
/// one place (a literal, an interpolation, a sum, a format) is kept as its form too, and followed only where it goes whole, as a key
/// goes to the table.
/// </remarks>
sealed class ValueFlow
{
    /// <summary>
    /// Reads every body of each compilation and, once all are read, hands the flow to <paramref name="judge"/>: the start that every
    /// rule which follows a text shares.
    /// </summary>
    public static void FollowEachCompilation(AnalysisContext context, Action<CompilationAnalysisContext, ValueFlow> judge)
    {
        context.RegisterCompilationStartAction(start =>
        {
            var flow = new ValueFlow();
            start.RegisterOperationBlockAction(block =>
            {
                foreach (IOperation body in block.OperationBlocks)
                    flow.Read(body, block.OwningSymbol);
            });
            start.RegisterCompilationEndAction(end => judge(end, flow));
        });
    }

    /// <summary>The holders that a text passed through before the last, as a diagnostic tells them, or nothing.</summary>
    public static string Passing(IReadOnlyList<ISymbol> way) =>
        way.Count > 1 ? $" (by way of {string.Join(", ", way.Take(way.Count - 1).Select(Describe))})" : "";

    /// <summary>
    /// A literal, or a literal piece of an interpolated string, with the holder that it is put in; or a name that the code spells,
    /// an enum's member made text or a <c>nameof</c>, whose <see cref="Text"/> is the code that makes it.
    /// </summary>
    public sealed class Source(IOperation literal, string text, ISymbol into, ISymbol owner, ITypeSymbol? codeName = null)
    {
        public IOperation Literal { get; } = literal;
        public string Text { get; } = text;
        public ISymbol Into { get; } = into;

        /// <summary>The member whose body holds the literal.</summary>
        public ISymbol Owner { get; } = owner;

        /// <summary>The enum, or the type of what <c>nameof</c> names, whose name in the code this is; null for a literal.</summary>
        public ITypeSymbol? CodeName { get; } = codeName;
    }

    /// <summary>
    /// A text made whole in one place, with the holder that it is put in: its constant pieces, between which stands what the game
    /// puts in as it runs (a number, a name). A literal is one piece; <c>$"gift_{n}_title"</c> is "gift_" and "_title".
    /// </summary>
    public sealed class Form(IOperation made, Reading way, ISymbol into)
    {
        public IOperation Made { get; } = made;
        public IReadOnlyList<string> Pieces { get; } = way.Pieces;

        /// <summary>For each stretch between two pieces, whether a whole number fills it, written in digits alone.</summary>
        public IReadOnlyList<bool> Digits { get; } = way.Digits;

        public ISymbol Into { get; } = into;

        /// <summary>The text as a finding shows it, with "…" for what the game puts in.</summary>
        public override string ToString() => string.Join("…", Pieces);
    }

    /// <summary>
    /// One way that a text made in one place may read: its constant pieces, and for each stretch between two of them, which the
    /// game fills as it runs, whether a whole number fills it.
    /// </summary>
    public sealed class Reading(IReadOnlyList<string> pieces, IReadOnlyList<bool> digits)
    {
        public IReadOnlyList<string> Pieces { get; } = pieces;
        public IReadOnlyList<bool> Digits { get; } = digits;

        public static Reading Of(string text) => new([text], []);

        /// <summary>This way, and then the next: the last piece of this one and the first of the next run together.</summary>
        public Reading Then(Reading next) => new([.. Pieces.Take(Pieces.Count - 1), Pieces[Pieces.Count - 1] + next.Pieces[0], .. next.Pieces.Skip(1)], [.. Digits, .. next.Digits]);

        public Reading Changed(Func<string, string> change) => new([.. Pieces.Select(change)], Digits);
    }

    /// <summary>A call of one of ours whose result is put in a holder, with one part of one of its arguments.</summary>
    internal sealed class Call(IMethodSymbol callee, int parameter, IOperation part, ISymbol into, ISymbol owner)
    {
        public IMethodSymbol Callee { get; } = callee;
        public int Parameter { get; } = parameter;
        public IOperation Part { get; } = part;
        public ISymbol Into { get; } = into;
        public ISymbol Owner { get; } = owner;
    }

    readonly object gate = new();
    readonly Dictionary<ISymbol, HashSet<ISymbol>> into = new(SymbolEqualityComparer.Default);

    /// <summary>Where a holder's value goes whole, not as a piece of a longer text: the ways that a key keeps its form.</summary>
    readonly Dictionary<ISymbol, HashSet<ISymbol>> wholeInto = new(SymbolEqualityComparer.Default);
    readonly List<Source> sources = [];
    readonly List<Call> calls = [];
    readonly List<Form> forms = [];

    /// <summary>The parameters that a method returns as they are, or as part of its result.</summary>
    readonly HashSet<(ISymbol Method, int Parameter)> returned = new(new PairComparer());

    bool resolved;

    /// <summary>Reads one body: every assignment, initialiser, argument and result in it.</summary>
    public void Read(IOperation block, ISymbol owner)
    {
        var edges = new List<(ISymbol From, ISymbol To, bool Whole)>();
        var found = new List<Source>();
        var made = new List<Call>();
        var shaped = new List<Form>();
        var passed = new List<(ISymbol, int)>();
        foreach (IOperation operation in block.DescendantsAndSelf())
        {
            (ISymbol? target, IOperation? value) = operation switch
            {
                IAssignmentOperation assignment => (Holder(assignment.Target), assignment.Value),
                IVariableDeclaratorOperation { Initializer: { } initializer } declarator => (declarator.Symbol, initializer.Value),
                IFieldInitializerOperation field => (field.InitializedFields.FirstOrDefault(), field.Value),
                IPropertyInitializerOperation property => (property.InitializedProperties.FirstOrDefault(), property.Value),
                IParameterInitializerOperation parameter => (parameter.Parameter, parameter.Value),
                IArgumentOperation { Parameter: { } parameter } argument => (Ours(parameter.OriginalDefinition), argument.Value),
                IReturnOperation { ReturnedValue: { } returned } => (ResultOf(operation, owner), returned),
                _ => (null, null),
            };
            if (target is null || value is null || !CarriesText(target))
                continue;
            foreach (Reading way in Forms(value) ?? [])
            {
                if (way.Pieces.Any(piece => piece.Length > 0))
                    shaped.Add(new(value, way, target));
            }
            var wholes = new HashSet<IOperation>(Wholes(value));
            foreach (IOperation part in Parts(value))
            {
                if (part is ILiteralOperation { ConstantValue: { HasValue: true, Value: string text } })
                    found.Add(new(part, text, target, owner));
                else if (part is IInterpolatedStringTextOperation { Text: { ConstantValue: { HasValue: true, Value: string piece } } })
                    found.Add(new(part, piece, target, owner));
                else if (CodeNameOf(part) is { } named)
                    found.Add(new(part, part.Syntax.ToString(), target, owner, named));
                else if (part is IParameterReferenceOperation { Parameter: { ContainingSymbol: IMethodSymbol method } parameter }
                    && SymbolEqualityComparer.Default.Equals(Result(method), target))
                    passed.Add((target, parameter.Ordinal)); // what the caller gave goes back to that caller alone
                else if (HolderOf(part) is { } from)
                {
                    edges.Add((from, target, wholes.Contains(part)));
                    if (part is IInvocationOperation call)
                    {
                        made.AddRange(call.Arguments.Where(argument => argument.Parameter is not null)
                            .SelectMany(argument => Parts(argument.Value).Select(given => new Call(call.TargetMethod, argument.Parameter!.Ordinal, given, target, owner))));
                    }
                }
            }
        }

        lock (gate)
        {
            foreach ((ISymbol from, ISymbol to, bool whole) in edges)
            {
                Edge(into, from, to);
                if (whole)
                    Edge(wholeInto, from, to);
            }
            sources.AddRange(found);
            forms.AddRange(shaped);
            calls.AddRange(made);
            returned.UnionWith(passed);
        }
    }

    /// <summary>
    /// Takes what each call gives a parameter that its method returns to the holder that the call's result is put in, once every
    /// body has been read. A method that returns what it gives such a parameter returns its own parameter too.
    /// </summary>
    void Resolve()
    {
        if (resolved)
            return;
        resolved = true;
        for (bool more = true; more;)
        {
            more = false;
            foreach (Call call in calls)
            {
                if (call.Part is IParameterReferenceOperation { Parameter: { ContainingSymbol: IMethodSymbol method } parameter }
                    && SymbolEqualityComparer.Default.Equals(Result(method), call.Into)
                    && returned.Contains((Result(call.Callee), call.Parameter)))
                    more |= returned.Add((call.Into, parameter.Ordinal));
            }
        }

        foreach (Call call in calls.Where(call => returned.Contains((Result(call.Callee), call.Parameter))))
        {
            if (call.Part is ILiteralOperation { ConstantValue: { HasValue: true, Value: string text } })
                sources.Add(new(call.Part, text, call.Into, call.Owner));
            else if (call.Part is IInterpolatedStringTextOperation { Text: { ConstantValue: { HasValue: true, Value: string piece } } })
                sources.Add(new(call.Part, piece, call.Into, call.Owner));
            else if (CodeNameOf(call.Part) is { } named)
                sources.Add(new(call.Part, call.Part.Syntax.ToString(), call.Into, call.Owner, named));
            else if (call.Part is IParameterReferenceOperation { Parameter.ContainingSymbol: IMethodSymbol method } && SymbolEqualityComparer.Default.Equals(Result(method), call.Into))
                continue;
            else if (HolderOf(call.Part) is { } from)
                Edge(into, from, call.Into);
        }
    }

    static void Edge(Dictionary<ISymbol, HashSet<ISymbol>> edges, ISymbol from, ISymbol to)
    {
        if (!edges.TryGetValue(from, out HashSet<ISymbol>? targets))
            edges[from] = targets = new(SymbolEqualityComparer.Default);
        targets.Add(to);
    }

    /// <summary>
    /// The literals whose holder reaches one that <paramref name="watched"/> picks, each with the holders that it passes, from its
    /// own to the watched one, by the shortest way.
    /// </summary>
    public IEnumerable<(Source Source, IReadOnlyList<ISymbol> Way)> Reaching(Func<ISymbol, bool> watched)
    {
        lock (gate)
        {
            Resolve();
            var known = new Dictionary<ISymbol, IReadOnlyList<ISymbol>?>(SymbolEqualityComparer.Default);
            foreach (Source source in sources)
            {
                if (Way(source.Into, watched, known, into) is { } way)
                    yield return (source, way);
            }
        }
    }

    /// <summary>The texts made whole whose holder reaches one that <paramref name="watched"/> picks.</summary>
    public IEnumerable<Form> FormsReaching(Func<ISymbol, bool> watched)
    {
        lock (gate)
        {
            Resolve();
            var known = new Dictionary<ISymbol, IReadOnlyList<ISymbol>?>(SymbolEqualityComparer.Default);
            foreach (Form form in forms)
            {
                if (Way(form.Into, watched, known, wholeInto) is not null)
                    yield return form;
            }
        }
    }

    internal static IReadOnlyList<ISymbol>? Way(
        ISymbol start, Func<ISymbol, bool> watched, Dictionary<ISymbol, IReadOnlyList<ISymbol>?> known, Dictionary<ISymbol, HashSet<ISymbol>> into)
    {
        if (known.TryGetValue(start, out IReadOnlyList<ISymbol>? way))
            return way;
        var before = new Dictionary<ISymbol, ISymbol?>(SymbolEqualityComparer.Default) { [start] = null };
        var queue = new Queue<ISymbol>([start]);
        while (queue.Count > 0)
        {
            ISymbol next = queue.Dequeue();
            if (watched(next))
            {
                var path = new List<ISymbol>();
                for (ISymbol? at = next; at is not null; at = before[at])
                    path.Insert(0, at);
                return known[start] = path;
            }

            if (!into.TryGetValue(next, out HashSet<ISymbol>? targets))
                continue;
            foreach (ISymbol target in targets)
            {
                if (!before.ContainsKey(target))
                {
                    before[target] = next;
                    queue.Enqueue(target);
                }
            }
        }

        return known[start] = null;
    }

    /// <summary>How a holder is named in a finding: a parameter by its method, a result by its method with "()".</summary>
    public static string Describe(ISymbol holder) => holder switch
    {
        IParameterSymbol parameter => $"{Describe(parameter.ContainingSymbol)}'s {parameter.Name}",
        IMethodSymbol { MethodKind: MethodKind.AnonymousFunction } => "a lambda",
        IMethodSymbol method => $"{method.ContainingType?.Name}.{method.Name}()",
        ILocalSymbol local => local.Name,
        _ => $"{holder.ContainingType?.Name}.{holder.Name}",
    };

    /// <summary>Only holders that may keep a text: strings, arrays and lists of them, and objects (a formatted argument).</summary>
    static bool CarriesText(ISymbol holder) => TypeOf(holder) is not { } type || Carries(type);

    static bool Carries(ITypeSymbol type) => type.SpecialType is SpecialType.System_String or SpecialType.System_Object
        || type is IArrayTypeSymbol { ElementType: var element } && Carries(element)
        || type is INamedTypeSymbol { IsGenericType: true } generic && generic.TypeArguments.Any(Carries)
        || type.TypeKind == TypeKind.TypeParameter;

    internal static ITypeSymbol? TypeOf(ISymbol holder) => holder switch
    {
        IFieldSymbol field => field.Type,
        IPropertySymbol property => property.Type,
        IParameterSymbol parameter => parameter.Type,
        ILocalSymbol local => local.Type,
        IMethodSymbol method => method.ReturnType,
        _ => null,
    };

    /// <summary>
    /// The enum whose member's name a part makes text of, as the code spells it, or the type that a <c>nameof</c> part names in; or
    /// null. A number made of an enum (<c>(int)kind</c>, <c>kind.ToString("D")</c>, <c>$"{kind:D}"</c>) is no name.
    /// </summary>
    static ITypeSymbol? CodeNameOf(IOperation part) => part switch
    {
        INameOfOperation { ConstantValue.HasValue: true } nameOf => nameOf.Argument.Type ?? nameOf.Type,
        IConditionalAccessOperation access => CodeNameOf(access.WhenNotNull),
        IPropertyReferenceOperation { Property.Name: "Name" or "FullName" } property
            when property.Property.ContainingType.ToDisplayString() is "System.Type" or "System.Reflection.MemberInfo" => property.Property.ContainingType,
        IInvocationOperation { TargetMethod: { ContainingType.Name: "Convert", Name: "ToString" } } call
            when call.TargetMethod.ContainingType.ContainingNamespace?.Name == "System" && call.Arguments.Length == 1 => EnumOf(Peeled(call.Arguments[0].Value).Type),
        IInvocationOperation { TargetMethod.Name: "ToString", Instance: { } instance } call when EnumOf(Peeled(instance).Type) is { } type
            => Numeric(call.Arguments.FirstOrDefault()?.Value) ? null : type,
        IInvocationOperation { TargetMethod: { ContainingType.SpecialType: SpecialType.System_Enum, Name: "GetName" or "GetNames" or "Format" or "ToString" } } call
            => call.TargetMethod.Name == "Format" && Numeric(call.Arguments.LastOrDefault()?.Value) ? null
                : call.TargetMethod.TypeArguments.FirstOrDefault() ?? call.Arguments.Select(argument => EnumOf(Peeled(argument.Value).Type)).LastOrDefault(type => type is not null)
                ?? call.TargetMethod.ContainingType,
        _ when part.Type is { } type && EnumOf(type) is { } enumType => enumType,
        _ => null,
    };

    internal static IOperation Peeled(IOperation value) => value is IConversionOperation conversion ? Peeled(conversion.Operand) : value;

    static ITypeSymbol? EnumOf(ITypeSymbol? type) => type switch
    {
        { TypeKind: TypeKind.Enum } => type,
        INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable
            when nullable.TypeArguments.FirstOrDefault() is { TypeKind: TypeKind.Enum } inner => inner,
        _ => null,
    };

    /// <summary>Whether a format given to an enum asks for its number: "D" or "X".</summary>
    static bool Numeric(IOperation? format) => format?.ConstantValue is { HasValue: true, Value: string text } && text.Trim() is "D" or "d" or "X" or "x";

    /// <summary>A text with more ways than this is taken as made as the game runs.</summary>
    const int MostForms = 64;

    /// <summary>What the game puts in a text as it runs: one unknown stretch between two pieces.</summary>
    static readonly IReadOnlyList<Reading> Unknown = [new(["", ""], [false])];

    /// <summary>A whole number that the game puts in a text as it runs: a stretch of digits alone.</summary>
    static readonly IReadOnlyList<Reading> Number = [new(["", ""], [true])];

    static readonly System.Text.RegularExpressions.Regex FormatItems = new(@"\{(\d+)(,-?\d+)?(:[^{}]*)?\}");

    /// <summary>
    /// Each way that a text made here may read, as its constant pieces around what is known only as the game runs; null for a
    /// value that is not made here (a holder's, a call's), which the flow follows instead.
    /// </summary>
    static IReadOnlyList<Reading>? Forms(IOperation value)
    {
        switch (value)
        {
            case ILiteralOperation { ConstantValue: { HasValue: true, Value: string text } }:
                return [Reading.Of(text)];
            case IConversionOperation conversion:
                return Forms(conversion.Operand);
            case IParenthesizedOperation parenthesized:
                return Forms(parenthesized.Operand);
            case IConditionalOperation choice:
                return Either([choice.WhenTrue, choice.WhenFalse]);
            case ICoalesceOperation coalesce:
                return Either([coalesce.Value, coalesce.WhenNull]);
            case ISwitchExpressionOperation choice:
                return Either([.. choice.Arms.Select(arm => arm.Value)]);
            case IArrayCreationOperation { Initializer: { } initializer }:
                return Either(initializer.ElementValues);
            case ICollectionExpressionOperation collection:
                return Either([.. collection.Elements.Select(element => element is ISpreadOperation spread ? spread.Operand : element)]);
            case IBinaryOperation { OperatorKind: BinaryOperatorKind.Add } sum when sum.Type?.SpecialType == SpecialType.System_String:
                return Made([sum.LeftOperand, sum.RightOperand]);
            case IInterpolatedStringOperation interpolated:
                return Made([.. interpolated.Parts]);
            case IInterpolationOperation hole:
                return Forms(hole.Expression);
            case IInterpolatedStringTextOperation { Text: { ConstantValue: { HasValue: true, Value: string piece } } }:
                return [Reading.Of(piece)];
            case IInvocationOperation { TargetMethod: { ContainingType.SpecialType: SpecialType.System_String, IsStatic: true, Name: "Concat" } } call:
                return Made([.. call.Arguments.Select(argument => argument.Value)]);
            case IInvocationOperation { TargetMethod: { ContainingType.SpecialType: SpecialType.System_String, IsStatic: true, Name: "Format" } } call
                when call.Arguments.FirstOrDefault(argument => argument.Parameter?.Type.SpecialType == SpecialType.System_String)?.Value.ConstantValue is { HasValue: true, Value: string format }:
                {
                    // The items of the format are what the game puts in; the format's own text is the constant.
                    IReadOnlyList<IOperation> items = FormatArguments(call);
                    var pieces = new List<IReadOnlyList<Reading>?>();
                    int at = 0;
                    foreach (System.Text.RegularExpressions.Match item in FormatItems.Matches(format))
                    {
                        pieces.Add([Reading.Of(format.Substring(at, item.Index - at))]);
                        int index = int.Parse(item.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
                        bool digits = index < items.Count && !item.Groups[2].Success && InDigits(items[index], item.Groups[3].Success ? item.Groups[3].Value.Substring(1) : null);
                        pieces.Add(digits ? Number : Unknown);
                        at = item.Index + item.Length;
                    }
                    pieces.Add([Reading.Of(format.Substring(at))]);
                    return Joined(pieces);
                }
            case IInvocationOperation { TargetMethod.ContainingType.SpecialType: SpecialType.System_String, Instance: { } instance, Arguments.Length: 0 } call
                when call.TargetMethod.Name is "ToLowerInvariant" or "ToLower" or "ToUpperInvariant" or "ToUpper" or "Trim":
                {
                    Func<string, string> change = call.TargetMethod.Name.StartsWith("ToLower", StringComparison.Ordinal) ? text => text.ToLowerInvariant()
                        : call.TargetMethod.Name.StartsWith("ToUpper", StringComparison.Ordinal) ? text => text.ToUpperInvariant() : text => text;
                    return Forms(instance)?.Select(way => way.Changed(change)).ToList();
                }
            default:
                return null;
        }
    }

    /// <summary>The ways of a choice: those of each branch made here; null when no branch is.</summary>
    static IReadOnlyList<Reading>? Either(IEnumerable<IOperation?> branches)
    {
        var ways = branches.Where(branch => branch is not null).Select(branch => Forms(branch!)).Where(forms => forms is not null).SelectMany(forms => forms!).ToList();
        return ways.Count == 0 ? null : ways.Count > MostForms ? Unknown : ways;
    }

    /// <summary>
    /// The ways of a text joined from parts: null when no part is made here, so that nothing is known of it. A whole number among
    /// them is a stretch of digits.
    /// </summary>
    static IReadOnlyList<Reading>? Made(IReadOnlyList<IOperation> parts)
    {
        var known = parts.Select(part => Forms(part)).ToList();
        return known.All(forms => forms is null) ? null
            : Joined([.. known.Select((forms, at) => forms ?? (InDigits(parts[at]) ? Number : Unknown))]);
    }

    static IReadOnlyList<Reading> Joined(IEnumerable<IReadOnlyList<Reading>?> parts)
    {
        IReadOnlyList<Reading> ways = [Reading.Of("")];
        foreach (IReadOnlyList<Reading> part in parts.Select(part => part ?? Unknown))
        {
            ways = [.. ways.SelectMany(way => part.Select(way.Then))];
            if (ways.Count > MostForms)
                return Unknown;
        }
        return ways;
    }

    /// <summary>
    /// Whether a part of a text is a whole number written in digits alone: a number of a whole type, or an enum's member made a
    /// number, put in as it is, by its <c>ToString()</c> or with a format of digits ("D", "D2", "00"), and not padded. A key is
    /// made of no number below zero.
    /// </summary>
    static bool InDigits(IOperation part, string? format = null) => part switch
    {
        IInterpolationOperation hole => hole.Alignment is null
            && InDigits(hole.Expression, hole.FormatString is null ? null : hole.FormatString.ConstantValue.Value as string ?? "?"),
        IConversionOperation conversion => IsWhole(conversion.Type) ? InDigits(format) : InDigits(conversion.Operand, format),
        IParenthesizedOperation parenthesized => InDigits(parenthesized.Operand, format),
        IInvocationOperation { TargetMethod.Name: "ToString", Instance: { } instance } call when format is null
            => InDigits(instance, call.Arguments.FirstOrDefault(argument => argument.Parameter?.Type.SpecialType == SpecialType.System_String)?.Value is { } given
                ? given.ConstantValue.Value as string ?? "?" : null),
        _ => IsWhole(part.Type) ? InDigits(format) : part.Type?.TypeKind == TypeKind.Enum && format is not null && EnumNumber.IsMatch(format),
    };

    /// <summary>Whether a whole number in this format is written in digits alone.</summary>
    static bool InDigits(string? format) => format is null || DigitsFormat.IsMatch(format);

    static readonly System.Text.RegularExpressions.Regex DigitsFormat = new(@"^([Dd]\d*|0+)$");

    /// <summary>The format that writes an enum's member as its number.</summary>
    static readonly System.Text.RegularExpressions.Regex EnumNumber = new(@"^[Dd]$");

    static bool IsWhole(ITypeSymbol? type) => type?.SpecialType is SpecialType.System_Byte or SpecialType.System_SByte or SpecialType.System_Int16
        or SpecialType.System_UInt16 or SpecialType.System_Int32 or SpecialType.System_UInt32 or SpecialType.System_Int64 or SpecialType.System_UInt64;

    /// <summary>What a call of <c>string.Format</c> puts in its format, by the items' numbers.</summary>
    static IReadOnlyList<IOperation> FormatArguments(IInvocationOperation call)
    {
        var after = call.Arguments.SkipWhile(argument => argument.Parameter?.Type.SpecialType != SpecialType.System_String).Skip(1).Select(argument => argument.Value).ToList();
        IOperation? only = after.Count == 1 ? after[0] : null;
        return only is IArrayCreationOperation { Initializer: { } initializer } ? initializer.ElementValues
            : only is ICollectionExpressionOperation collection ? collection.Elements : after;
    }

    /// <summary>The parts of a value that are the whole of it, one way or another: not pieces of a text made from others.</summary>
    static IEnumerable<IOperation> Wholes(IOperation value) => value switch
    {
        IConversionOperation conversion => Wholes(conversion.Operand),
        IParenthesizedOperation parenthesized => Wholes(parenthesized.Operand),
        IConditionalOperation choice => Wholes(choice.WhenTrue).Concat(choice.WhenFalse is { } otherwise ? Wholes(otherwise) : []),
        ICoalesceOperation coalesce => Wholes(coalesce.Value).Concat(Wholes(coalesce.WhenNull)),
        ISwitchExpressionOperation choice => choice.Arms.SelectMany(arm => Wholes(arm.Value)),
        IArrayCreationOperation { Initializer: { } initializer } => initializer.ElementValues.SelectMany(Wholes),
        ICollectionExpressionOperation collection => collection.Elements.SelectMany(element => element is ISpreadOperation spread ? Wholes(spread.Operand) : Wholes(element)),
        IArrayElementReferenceOperation element => Wholes(element.ArrayReference),
        _ => [value],
    };

    /// <summary>The parts of a value that end up in it as they are: the value itself, or the pieces of a text made from others.</summary>
    static IEnumerable<IOperation> Parts(IOperation value)
    {
        switch (value)
        {
            case IConversionOperation conversion when EnumOf(conversion.Operand.Type) is not null && EnumOf(conversion.Type) is null
                && conversion.Type?.SpecialType is not (SpecialType.System_Object or SpecialType.System_String or SpecialType.System_Enum or SpecialType.System_ValueType)
                && conversion.Type?.TypeKind != TypeKind.Interface:
                return []; // an enum's number
            case IConversionOperation conversion:
                return Parts(conversion.Operand);
            case IParenthesizedOperation parenthesized:
                return Parts(parenthesized.Operand);
            case IConditionalOperation choice:
                return Parts(choice.WhenTrue).Concat(choice.WhenFalse is { } otherwise ? Parts(otherwise) : []);
            case ICoalesceOperation coalesce:
                return Parts(coalesce.Value).Concat(Parts(coalesce.WhenNull));
            case ISwitchExpressionOperation choice:
                return choice.Arms.SelectMany(arm => Parts(arm.Value));
            case IBinaryOperation { OperatorKind: BinaryOperatorKind.Add } sum when sum.Type?.SpecialType == SpecialType.System_String:
                return Parts(sum.LeftOperand).Concat(Parts(sum.RightOperand));
            case IInterpolatedStringOperation interpolated:
                return interpolated.Parts.SelectMany(part => part switch
                {
                    IInterpolationOperation hole when Numeric(hole.FormatString) && EnumOf(Peeled(hole.Expression).Type) is not null => [],
                    IInterpolationOperation hole => Parts(hole.Expression),
                    _ => [part],
                });
            case IInvocationOperation { TargetMethod.Name: "ToString", Arguments.Length: 0, Instance: { } shown } call
                when call.TargetMethod.ContainingType?.SpecialType != SpecialType.System_String && CodeNameOf(call) is null:
                return Parts(shown); // what is kept as an object is shown as the text that it was
            case IInvocationOperation call when call.TargetMethod.ContainingType?.SpecialType == SpecialType.System_String:
                return (call.Instance is { } instance ? Parts(instance) : []).Concat(call.Arguments.SelectMany(argument => Parts(argument.Value)));
            case IArrayCreationOperation { Initializer: { } initializer }:
                return initializer.ElementValues.SelectMany(Parts);
            case ICollectionExpressionOperation collection:
                return collection.Elements.SelectMany(element => element is ISpreadOperation spread ? Parts(spread.Operand) : Parts(element));
            case IArrayElementReferenceOperation element:
                return Parts(element.ArrayReference);
            default:
                return [value];
        }
    }

    /// <summary>The holder whose value a part is, if it is one of the game's or the engine's.</summary>
    internal static ISymbol? HolderOf(IOperation part) => Ours(part switch
    {
        ILocalReferenceOperation local => local.Local,
        IParameterReferenceOperation parameter => parameter.Parameter.OriginalDefinition,
        IFieldReferenceOperation field => field.Field.OriginalDefinition,
        IPropertyReferenceOperation property => property.Property.OriginalDefinition,
        IInvocationOperation call when call.TargetMethod.MethodKind != MethodKind.DelegateInvoke => Result(call.TargetMethod),
        _ => null,
    });

    /// <summary>
    /// A holder written here or in one of the project's own assemblies. A library's members (a list's indexer, say) are shared by
    /// every caller, so a text put in one would seem to reach every other.
    /// </summary>
    internal static ISymbol? Ours(ISymbol? holder) => holder switch
    {
        null or ILocalSymbol => holder,
        _ when holder.Locations.Any(place => place.IsInSource) => holder,
        _ when holder.ContainingAssembly?.Name.StartsWith("Vantor.", StringComparison.Ordinal) == true => holder,
        _ => null,
    };

    /// <summary>The holder that an assignment writes.</summary>
    internal static ISymbol? Holder(IOperation target) => target switch
    {
        IArrayElementReferenceOperation element => HolderOf(element.ArrayReference),
        _ => HolderOf(target),
    };

    internal static ISymbol Result(IMethodSymbol method)
    {
        method = method.ReducedFrom ?? method;
        method = method.OriginalDefinition;
        return method.MethodKind == MethodKind.PropertyGet && method.AssociatedSymbol is { } property ? property : method;
    }

    /// <summary>What a return gives its value to: the innermost lambda or local function around it, or the body's owner.</summary>
    internal static ISymbol? ResultOf(IOperation returned, ISymbol owner)
    {
        for (IOperation? around = returned.Parent; around is not null; around = around.Parent)
        {
            if (around is IAnonymousFunctionOperation function)
                return function.Symbol;
            if (around is ILocalFunctionOperation local)
                return local.Symbol;
        }

        return owner is IMethodSymbol method ? Result(method) : owner;
    }

    internal sealed class PairComparer : IEqualityComparer<(ISymbol Method, int Parameter)>
    {
        public bool Equals((ISymbol Method, int Parameter) x, (ISymbol Method, int Parameter) y) =>
            x.Parameter == y.Parameter && SymbolEqualityComparer.Default.Equals(x.Method, y.Method);

        public int GetHashCode((ISymbol Method, int Parameter) pair) => SymbolEqualityComparer.Default.GetHashCode(pair.Method) * 31 + pair.Parameter;
    }
}
