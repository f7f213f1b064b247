namespace Vantor.Game;

/// <summary>What all connections to the game server share.</summary>
public static class HttpConnecter
{
    /// <summary>How long connecting, sending or waiting for the next byte may take.</summary>
    public static int timeoutSeconds = 8;
}
