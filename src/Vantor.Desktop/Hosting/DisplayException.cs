namespace Vantor.Desktop;

/// <summary>This machine cannot show the game. The message is for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
