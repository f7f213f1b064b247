namespace Vantor.Game;

/// <summary>
/// A fade of the whole screen to black and back that a UI offers, so that whatever must jump, such as a car put back on its
/// track, can do so unseen. The game's own scenes have none.
/// </summary>
public interface IScreenFade
{
    /// <summary>Fades to black, then calls back.</summary>
    void StartFadeOut(float duration, Action? callback);

    void StartFadeIn(float duration, Action? callback);
}
