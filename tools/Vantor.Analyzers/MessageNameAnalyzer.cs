using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vantor.Analyzers;

/// <summary>
/// Refuses a message's name written as a plain string: a literal that reaches the name that <c>Send</c>, <c>SendRequired</c>,
/// <c>Notify</c>, <c>Broadcast</c>, <c>Answers</c> or a signal's <c>AddTarget</c> takes, directly or through constants, fields,
/// locals and the game's methods that pass a name on. Written as <c>nameof(Receiver.Method)</c>, the name is found by "find
/// usages" on the method and follows it when it is renamed. A name that no component of the game or the engine answers (one sent
/// for a kit, or for nobody yet) has no method to name, so it may stand in a constant, and nowhere else.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class MessageNameAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "VANTOR004";

    /// <summary>The types whose methods send a message or ask for one, by the parameter that names it.</summary>
    static readonly ImmutableHashSet<string> Senders = ImmutableHashSet.Create("Vantor.Engine.SceneObject", "Vantor.Engine.Shortcuts", "VKR.Core.Signal");

    static readonly ImmutableHashSet<string> Sending = ImmutableHashSet.Create("Send", "SendRequired", "Notify", "Broadcast", "Answers", "AddTarget");

    const string NameParameter = "method";

    static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A message's name is written as nameof(…)",
        "The message \"{0}\" is named by a plain string{1}: {2}",
        "Naming",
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
        var answerers = new Answerers(end.Compilation);
        foreach ((ValueFlow.Source source, IReadOnlyList<ISymbol> way) in flow.Reaching(IsMessageName))
        {
            if (source.Text.Length == 0 || source.CodeName is not null)
                continue; // no message at all, or one named by the code
            string? answerer = answerers.Of(source.Text);
            if (answerer is null && source.Into is IFieldSymbol { IsConst: true } && way.Count > 1)
                continue;
            string remedy = answerer is null
                ? "no component of the game answers it: if it is misspelt, write nameof(…) of the method meant; if it is sent for a kit or for nobody yet, keep it in a constant"
                : $"write nameof({answerer}.{source.Text}) so that \"find usages\" finds the sender";
            end.ReportDiagnostic(Diagnostic.Create(Rule, source.Literal.Syntax.GetLocation(), source.Text, ValueFlow.Passing(way), remedy));
        }
    }

    static bool IsMessageName(ISymbol holder) => holder is IParameterSymbol { Name: NameParameter, ContainingSymbol: IMethodSymbol method }
        && Sending.Contains(method.Name) && method.ContainingType is { } type && Senders.Contains(type.ToDisplayString());

    /// <summary>The components of the compilation and of the project's own assemblies, by the names of their methods.</summary>
    sealed class Answerers
    {
        readonly Compilation compilation;
        Dictionary<string, string>? byMethod;

        public Answerers(Compilation compilation) => this.compilation = compilation;

        /// <summary>A component that has a method of this name, or null.</summary>
        public string? Of(string method)
        {
            if (byMethod is null)
            {
                byMethod = [];
                Read(compilation.Assembly.GlobalNamespace);
                foreach (IAssemblySymbol assembly in compilation.SourceModule.ReferencedAssemblySymbols)
                {
                    if (assembly.Name.StartsWith("Vantor.", StringComparison.Ordinal))
                        Read(assembly.GlobalNamespace);
                }
            }

            return byMethod.TryGetValue(method, out string? type) ? type : null;
        }

        void Read(INamespaceSymbol space)
        {
            foreach (INamespaceOrTypeSymbol member in space.GetMembers())
            {
                if (member is INamespaceSymbol inner)
                    Read(inner);
                else if (member is INamedTypeSymbol type)
                    ReadType(type);
            }
        }

        void ReadType(INamedTypeSymbol type)
        {
            if (IsComponent(type))
            {
                foreach (IMethodSymbol method in type.GetMembers().OfType<IMethodSymbol>().Where(method => method.MethodKind == MethodKind.Ordinary && !method.IsStatic))
                {
                    if (!byMethod!.ContainsKey(method.Name))
                        byMethod[method.Name] = type.Name;
                }
            }

            foreach (INamedTypeSymbol nested in type.GetTypeMembers())
                ReadType(nested);
        }

        static bool IsComponent(INamedTypeSymbol? type)
        {
            for (; type is not null; type = type.BaseType)
            {
                if (type.ToDisplayString() == "Vantor.Engine.Component")
                    return true;
            }

            return false;
        }
    }
}
