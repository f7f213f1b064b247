namespace Vantor.Desktop;

/// <summary>This machine cannot show the game. The message is for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>Another program destroyed the window while it was being made, before the game had begun.</summary>
public sealed class WindowLostException() : Exception("The window was destroyed by another program while it was being made.");
