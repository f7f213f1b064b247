/*
 * Decides by namespace and name, up the chain of base types, whether a type is a task.
 */
using Microsoft.CodeAnalysis;

namespace Vantor.Analyzers;

/// <summary>Tells the types that stand for work still under way.</summary>
static class Tasks
{
    public static bool IsTask(ITypeSymbol? type)
    {
        // A class derived from Task counts too; null gives false.
        for (; type is not null; type = type.BaseType)
        {
            // Name leaves out type arguments, so Task<int> matches as "Task".
            if (type is INamedTypeSymbol { ContainingNamespace: { } space } named
                && space.ToDisplayString() == "System.Threading.Tasks"
                && named.Name is "Task" or "ValueTask")
                return true;
        }

        return false;
    }
}
