namespace com.kelvo;

/// <summary>The page that hosts a web player. It answers by sending the hub a notice.</summary>
public interface IWebPage
{
    /// <summary>Where the game was loaded from; empty outside a page.</summary>
    string Address { get; }

    void Call(string functionName, IReadOnlyList<string> arguments);

    void Evaluate(string script);
}

/// <summary>What a game has in place of a page when it runs on its own: nothing listens, and nothing answers.</summary>
public sealed class NoWebPage : IWebPage
{
    public string Address => "";

    public void Call(string functionName, IReadOnlyList<string> arguments)
    {
    }

    public void Evaluate(string script)
    {
    }
}
