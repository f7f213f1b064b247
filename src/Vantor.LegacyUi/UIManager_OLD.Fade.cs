/*
 * Darkens the screen with one black overlay whose alpha moves between two values in real time.
 * StartFade records the values, times and callback, and StepFade, called first in every
 * LateUpdate, applies them until the end time has passed. An end time of NoFade means that nothing
 * is running.
 */
using VKR.UI;

namespace Vantor.Game;

public sealed partial class UIManager_OLD
{
    const double NoFade = -1;
    const int FadeTextureSide = 2;
    const float InvisibleAlpha = 0.01f;

    Overlay? fadeOverlay;
    double fadeStartTime, fadeEndTime = NoFade;
    float fadeStartValue, fadeEndValue;
    Action? fadeCompleted;

    /// <summary>How black the screen is, from 0 to 1.</summary>
    public float FadeAlpha => fadeOverlay?.Color.A ?? 0;

    static Rect WholeScreen => new UIRect(0, 0, 1, 1);

    /// <summary>Fades to black in real time. It replaces a running fade and its callback, and goes on from where that was.</summary>
    public void StartFadeOut(float duration, Action? callback) => StartFade(1, duration, callback);

    public void StartFadeIn(float duration, Action? callback) => StartFade(0, duration, callback);

    void CreateFade()
    {
        var black = new Texture(FadeTextureSide, FadeTextureSide);
        black.SetPixels([.. Enumerable.Repeat(Color.Black, FadeTextureSide * FadeTextureSide)]);
        var image = new Rect(0, 0, FadeTextureSide, FadeTextureSide);
        fadeOverlay = new Overlay(RegisterBatch("Fade", 1, black), VKRMatrix4x4.identity, WholeScreen, image, Color.Black.WithAlpha(0))
        {
            Visibility = false,
        };
    }

    void StartFade(float to, float duration, Action? callback)
    {
        // Until Wake has created the overlay, a request is dropped and its callback is not called.
        if (fadeOverlay is null)
            return;

        // The window may have changed its shape since the last fade.
        (fadeOverlay.ScreenRect, fadeOverlay.Visibility) = (WholeScreen, true);
        (fadeStartValue, fadeEndValue, fadeCompleted) = (FadeAlpha, to, callback);
        fadeStartTime = Time.Real;
        // The duration is for a full fade and shrinks with the distance left: from 0.25 to 1 with
        // a duration of 2 takes 1.5 seconds. A negative duration counts as zero.
        fadeEndTime = fadeStartTime + Math.Abs(to - fadeStartValue) * Math.Max(0, duration);
    }

    void StepFade()
    {
        if (fadeOverlay is null || fadeEndTime == NoFade)
            return;

        // A fade without length is over at its first step, which also keeps the division below
        // from dividing by zero.
        bool isOver = fadeEndTime <= fadeStartTime || Time.Real > fadeEndTime;
        float progress = isOver ? 1 : (float)((Time.Real - fadeStartTime) / (fadeEndTime - fadeStartTime));
        fadeOverlay.Color = Color.Black.WithAlpha(isOver ? fadeEndValue : Maths.Lerp(fadeStartValue, fadeEndValue, progress));
        if (!isOver)
            return;

        (fadeEndTime, fadeOverlay.Visibility) = (NoFade, fadeEndValue >= InvisibleAlpha);
        // Comes last, with the fade already marked as finished, so that the callback can start
        // another one without its end time being overwritten.
        fadeCompleted?.Invoke();
    }
}
