namespace Vantor.Game;

/// <summary>
/// A graph over the level's road tokens that a scene built for racing carries; the game's own scenes have none. The level root
/// builds it once every level object is initialised and before they are told <c>OnPostInit</c>.
/// </summary>
public interface ILevelTrack
{
    void BuildTrack();
}
