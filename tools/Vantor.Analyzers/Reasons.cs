using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vantor.Analyzers;

/// <summary>
/// The attributes by which the game's code says, where it stands, why a rule does not hold there (<c>[PriceInCode("why")]</c>,
/// <c>[RunsBesideTheFrames("why")]</c>). One without a reason allows nothing, and is refused itself.
/// </summary>
static class Reasons
{
    /// <summary>Whether the member, or a member or type around it, carries the attribute with a reason.</summary>
    public static bool Given(ISymbol? owner, string attribute)
    {
        for (; owner is not null; owner = owner.ContainingSymbol)
        {
            if (owner.GetAttributes().Any(given => given.AttributeClass?.Name == attribute && ReasonOf(given) is { } reason && !string.IsNullOrWhiteSpace(reason)))
                return true;
        }

        return false;
    }

    /// <summary>Reports, with the reason that it gives, each attribute of that name on the symbol whose reason says nothing.</summary>
    public static void ReportEmpty(SymbolAnalysisContext context, string attribute, DiagnosticDescriptor rule)
    {
        foreach (AttributeData given in context.Symbol.GetAttributes().Where(given => given.AttributeClass?.Name == attribute))
        {
            if (ReasonOf(given) is { } reason && !string.IsNullOrWhiteSpace(reason))
                continue;
            Location where = given.ApplicationSyntaxReference?.GetSyntax(context.CancellationToken).GetLocation() ?? context.Symbol.Locations.FirstOrDefault() ?? Location.None;
            context.ReportDiagnostic(Diagnostic.Create(rule, where, ReasonOf(given) ?? ""));
        }
    }

    static string? ReasonOf(AttributeData given) => given.ConstructorArguments.Length == 1 ? given.ConstructorArguments[0].Value as string : null;
}
