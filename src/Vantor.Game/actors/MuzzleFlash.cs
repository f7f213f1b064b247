/*
 * ActivateMuzzleFx switches the flash objects and smoke on, and Step must then be called with the
 * elapsed time to grow the flashes and switch everything off again.
 */
namespace Vantor.Game;

/// <summary>The flash of a gun: it swells for a tenth of a second and is gone.</summary>
public sealed class MuzzleFlash(SceneObject[] flashes, float startScale, float growthPerSecond, ParticleEmitter? smoke = null)
{
    const float Seconds = 0.1f;

    /// <summary>
    /// Seconds left to show; a negative value means idle, and Step then does nothing.
    /// </summary>
    float timer = -1;
    float scale;

    public void ActivateMuzzleFx(bool active)
    {
        scale = startScale;
        timer = active ? Seconds : -1;
        foreach (SceneObject flash in flashes)
            flash.SetActive(active);

        if (active)
            smoke?.Play();
        else
            smoke?.Stop();
    }

    public void Step(float dt)
    {
        if (timer < 0)
            return;

        timer -= dt;
        if (timer < 0)
        {
            ActivateMuzzleFx(false);
            return;
        }

        scale += growthPerSecond * dt;
        foreach (SceneObject flash in flashes)
            flash.Transform.LocalScale = new(scale);
    }
}
