using System.Text.Json;

namespace Vantor.Pilot;

/// <summary>The line of JSON that a command ends with.</summary>
public static class Report
{
    static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    /// <summary>Prints the figures, with their names in snake case.</summary>
    public static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures, Options));
}
