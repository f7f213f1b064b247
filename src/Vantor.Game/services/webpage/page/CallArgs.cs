namespace com.kelvo;

/// <summary>A page call kept for later.</summary>
public sealed record CallArgs(string functionName, string? data = null);
