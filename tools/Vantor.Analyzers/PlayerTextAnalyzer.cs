using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses words written in the code that reach what the player reads: a string literal, or a literal piece of an interpolated
/// string, holding a letter, that ends up in the text of a label (<c>UITextField.text</c>, <c>TextRenderer.Text</c>), however many
/// fields, parameters, locals and results it passes on its way. The player's words come from the texts table; digits, signs and
/// spaces may be put together in code, and a composite format's items (<c>{0:N0}</c>) are not words. The name of an enum's member
/// made text (<c>kind.ToString()</c>, <c>$"{kind}"</c>, <c>Enum.GetName</c>) and a <c>nameof</c> are words of the code's, refused
/// the same way; an enum's number (<c>(int)kind</c>, <c>{kind:D}</c>) is not. A type or member marked
/// <c>[NotPlayerText("why")]</c> holds words that are not the game's own to translate (a debugging overlay, sample players' names).
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class PlayerTextAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR003";

    /// <summary>The members that hold what a label shows.</summary>
    static readonly ImmutableHashSet<string> Labels = ImmutableHashSet.Create("Vantor.Game.UITextField.text", "Vantor.Engine.TextRenderer.Text");

    /// <summary>The attribute that marks words that only a developer reads, or that stand for what others wrote.</summary>
    const string Exemption = "NotPlayerTextAttribute";

    static readonly Regex FormatItem = new(@"\{\d+(,-?\d+)?(:[^{}]*)?\}", RegexOptions.CultureInvariant);

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "The player's words come from the texts table",
        "\"{0}\" {1} and reaches {2}, which the player reads{3}: {4}",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        ValueFlow.FollowEachCompilation(context, Judge);
    }

    static void Judge(CompilationAnalysisContext end, ValueFlow flow)
    {
        foreach ((ValueFlow.Source source, IReadOnlyList<ISymbol> way) in flow.Reaching(IsLabel))
        {
            if ((source.CodeName is not null || HasWords(source.Text)) && !Exempt(source.Owner))
            {
                (string what, string mend) = source.CodeName is { } type
                    ? ($"is the code's name of {(type.ToDisplayString() is "System.Type" or "System.Reflection.MemberInfo" ? "a type" : source.Literal is INameOfOperation ? $"a member of {type.Name}" : type.Name)}",
                        "a name in the code is no word of the player's: show Localized(key) of a key for each member, or a number")
                    : ("is written in the code", "put the words in translations.xml and show Localized(key)");
                end.ReportDiagnostic(Diagnostic.Create(Rule, source.Literal.Syntax.GetLocation(), source.Text.Trim(), what,
                    ValueFlow.Describe(way[way.Count - 1]), ValueFlow.Passing(way), mend));
            }
        }
    }

    /// <summary>Whether a text holds a letter outside its format items.</summary>
    public static bool HasWords(string text) => FormatItem.Replace(text, "").Any(char.IsLetter);

    /// <summary>Whether the literal is written in a member or type that says its words are not the player's.</summary>
    static bool Exempt(ISymbol? owner)
    {
        for (; owner is not null; owner = owner.ContainingSymbol)
        {
            if (owner.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == Exemption))
                return true;
        }

        return false;
    }

    static bool IsLabel(ISymbol holder) => holder is IFieldSymbol or IPropertySymbol && Labels.Contains($"{holder.ContainingType.ToDisplayString()}.{holder.Name}");
}
