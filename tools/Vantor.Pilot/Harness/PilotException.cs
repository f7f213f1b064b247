namespace Vantor.Pilot;

/// <summary>The game logged an error, or did not do what a script waited for.</summary>
public sealed class PilotException(string message) : Exception(message);
