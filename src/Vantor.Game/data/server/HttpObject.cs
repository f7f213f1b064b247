namespace Vantor.Game;

/// <summary>One request and its reply.</summary>
public sealed class HttpObject
{
    public string request = "";
    public string ip = "";
    public int port;
    public float progress;
    public int downloaded;

    /// <summary>0 for a status that the client does not know.</summary>
    public int responseCode;

    /// <summary>The body whose length the head declared.</summary>
    public byte[] data = [];

    /// <summary>The last line of the head, which is where the game server puts its answer.</summary>
    public string text = "";

    /// <summary>Empty when all went well.</summary>
    public string error = "";
}
