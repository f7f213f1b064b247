namespace com.kelvo;

/// <summary>One of the site's awards.</summary>
public record AwardData(uint Id, string Title, string Description);

/// <summary>An award that the user was given.</summary>
public sealed record AwardDataEventArgs(AwardData AwardData);
