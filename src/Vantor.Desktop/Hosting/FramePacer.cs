using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Sleeps away what is left of each frame, for screens that are faster than the game or do not make it wait.</summary>
sealed class FramePacer
{
    const ulong NanosecondsPerSecond = 1_000_000_000;

    ulong due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        ulong period = NanosecondsPerSecond / (ulong)framesPerSecond, now = SDL_GetTicksNS();

        // A late frame is not made up for by hurrying the next ones.
        due = Math.Max(due + period, now);
        if (due > now)
            SDL_DelayNS(due - now);
    }
}
