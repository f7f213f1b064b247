namespace com.kelvo;

/// <summary>An error of the site, or a line for debugging.</summary>
public record MessageEventArgs(string Message)
{
    public static MessageEventArgs Parse(string json) => new(KelvoUtils.ExtractMessage(json));
}

/// <summary>The site's refusal of a request.</summary>
public sealed record FailedEventArgs(int Code, string Message) : MessageEventArgs(Message)
{
    public static new FailedEventArgs Parse(string json) => new(KelvoUtils.ExtractCode(json), KelvoUtils.ExtractMessage(json));
}

/// <summary>The variables that the game was embedded with.</summary>
public sealed record EmbedVariablesEventArgs(EmbedVariables EmbedVariables);

/// <summary>The short form of the embed variables.</summary>
public sealed record ParametersEventArgs(Parameters Parameters);

/// <summary>The site's user, if one is logged in.</summary>
public sealed record UserDetailsEventArgs(UserDetails? UserDetails)
{
    public bool UserLoggedIn => UserDetails is not null;
}

/// <summary>The entries of a board, under the page's own keys.</summary>
public sealed record HighscoresEventArgs(Dictionary<string, Highscore> Highscores);

/// <summary>A notice that nothing else takes.</summary>
public sealed record UndefinedEventArgs(string NoticeID, string Json);
