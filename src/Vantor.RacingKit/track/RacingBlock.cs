namespace Vantor.Game;

/// <summary>A piece of race track, which begins with one token and ends with another.</summary>
public class RacingBlock : Component
{
    public Token firstToken = null!, lastToken = null!;
}
