namespace Vantor.Game;

/// <summary>A race track of the racing kit.</summary>
public class Track : Component // PENDING
{
    public void Build() { }
}
