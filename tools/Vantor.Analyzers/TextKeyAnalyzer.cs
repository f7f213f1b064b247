using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses a key of the texts table that the table has nothing for: a literal, or a key made from constant pieces and what the game
/// puts in as it runs (<c>$"fuel_gift_title_{n}"</c>, <c>"booster_" + name</c>, <c>string.Format("day_{0}", n)</c>), that reaches
/// the key of a lookup, directly or through fields, parameters, locals and the results of the game's methods. A made key is
/// refused when no key of the table has its form: its pieces in their order, with something between each two, and digits alone
/// where the game puts in a whole number (<c>"fuel_gift_" + n</c> is no form of "fuel_gift_title"). The table is
/// translations.xml, handed to the compiler beside the code; without it the rule has nothing to hold the keys against.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TextKeyAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR006";

    /// <summary>The texts table, as the compiler is given it.</summary>
    const string Table = "translations.xml";

    /// <summary>
    /// The lookups of the texts table, and the game's own that hand a key to one, by the type that holds them: their parameter
    /// that takes the key. Another compilation does not see what the game's own do with it.
    /// </summary>
    static readonly ImmutableHashSet<string> Lookups = ImmutableHashSet.Create(
        "Vantor.Game.VantorDataLoader.GetLocaleString", "Vantor.Game.VantorDataLoader.GetLocaleStringWithLocale", "Vantor.Game.ScreenWidgets.Localize",
        "Vantor.Game.ScreenWidgets.WriteLocalized", "Vantor.Game.HubShortcuts.Localized", "Vantor.Game.ScreenComponent.Localized");

    const string KeyParameter = "key";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A key of the texts table is in the table",
        "The text key \"{0}\" is looked up in the texts table, which has {1}: add it to translations.xml, or name a key that is there",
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
        AdditionalText? table = end.Options.AdditionalFiles.FirstOrDefault(file => Path.GetFileName(file.Path) == Table);
        if (table?.GetText(end.CancellationToken)?.ToString() is not { } text)
            return;
        string[] keys = KeysOf(text);
        foreach (ValueFlow.Form form in flow.FormsReaching(IsKey))
        {
            bool made = form.Pieces.Count > 1;
            if (made ? !keys.Any(Shape(form).IsMatch) : Array.IndexOf(keys, form.Pieces[0]) < 0)
            {
                end.ReportDiagnostic(Diagnostic.Create(Rule, form.Made.Syntax.GetLocation(), form.ToString(),
                    made ? "no key of that form" : "no such key"));
            }
        }
    }

    /// <summary>Every key of every locale's table.</summary>
    public static string[] KeysOf(string table) =>
        [.. XDocument.Parse(table).Root!.Elements().SelectMany(locale => locale.Elements()).Select(entry => entry.Name.LocalName).Distinct()];

    /// <summary>A key of a form: its pieces in their order, with one character or more between each two, digits where a number goes.</summary>
    static Regex Shape(ValueFlow.Form form) => new(
        $"^{string.Concat(form.Pieces.Select((piece, at) => (at == 0 ? "" : form.Digits[at - 1] ? "[0-9]+" : ".+") + Regex.Escape(piece)))}$",
        RegexOptions.CultureInvariant);

    static bool IsKey(ISymbol holder) => holder is IParameterSymbol { Name: KeyParameter, ContainingSymbol: IMethodSymbol method }
        && Lookups.Contains($"{method.ContainingType.ToDisplayString()}.{method.Name}");
}
