/*
 * Clones a firework template at randomly chosen placeholders, then plays the clones in salvos of
 * up to three. StartFireworksEffect clears the previous show, fills the list and the queue and
 * sets the timer; Update empties the queue salvo by salvo. Played clones stay in the list until
 * ClearFireworks destroys them.
 */
namespace Vantor.Game;

/// <summary>Launches bursts of fireworks from the children of a celebrating screen's placeholder node.</summary>
public sealed class VantorFireworks : Manager<VantorFireworks>
{
    const float FirstLaunchSeconds = 0.5f;

    /// <summary>The smallest start size of each firework in a salvo; each may be up to one unit larger.</summary>
    static readonly float[] SalvoSizes = [1.75f, 1.5f, 1.75f];

    public SceneObject fireworkTemplate = null!;

    readonly List<ParticleEmitter> fireworks = [];
    readonly Queue<ParticleEmitter> fireworksToPlay = new();
    /// <summary>
    /// The game time of the next salvo; zero or less means that none is due.
    /// </summary>
    float fireworksTimer = -1;

    public static VantorFireworks Instance => Get();

    static float Now => TimeManager.Instance.MasterSource.TotalTime;

    public void StartFireworksEffect(int fireworksCount, SceneObject placeholders)
    {
        // Clearing comes before the count is checked, so a count of zero ends a running show.
        ClearFireworks();
        if (fireworksCount <= 0)
            return;

        VantorInterfaceSounds.Instance.PlayFireworkSound();
        var freePoints = new List<SceneObject>();
        foreach (SceneObject point in placeholders.Children)
            freePoints.Add(point);

        // Each placeholder is used once, so the children cap the count: 10 fireworks asked of 6
        // children give 6.
        while (fireworks.Count < fireworksCount && freePoints.Count > 0)
        {
            int chosen = Chance.Range(0, freePoints.Count);
            ParticleEmitter firework = PlaceFirework(freePoints[chosen]);
            freePoints.RemoveAt(chosen);
            fireworks.Add(firework);
            fireworksToPlay.Enqueue(firework);
        }
        fireworksTimer = Now + FirstLaunchSeconds;
    }

    public void ClearFireworks()
    {
        fireworksTimer = -1;
        foreach (ParticleEmitter firework in fireworks)
        {
            // A clone is a child of its placeholder and may already have been destroyed with it.
            if (firework.Exists())
                firework.Owner.DestroyNow();
        }
        fireworks.Clear();
        fireworksToPlay.Clear();
    }

    protected override void Update()
    {
        if (fireworksTimer <= 0 || Now < fireworksTimer)
            return;

        foreach (float size in SalvoSizes)
        {
            // A destroyed firework still uses up its place in the salvo.
            if (!fireworksToPlay.TryDequeue(out ParticleEmitter? firework) || !firework.Exists())
                continue;
            firework.StartSize = Chance.Range(size, size + 1);
            firework.Play();
        }
        // Seven fireworks leave as 3, 3 and 1, with 0.1 to 0.2 seconds between salvos; then the
        // timer is switched off.
        fireworksTimer = fireworksToPlay.Count > 0 ? Now + Chance.Range(0.1f, 0.2f) : -1;
    }

    ParticleEmitter PlaceFirework(SceneObject point)
    {
        SceneObject firework = fireworkTemplate.Clone(point.Transform.Position, Quaternion.Identity);
        firework.Transform.Parent = point.Transform;
        return firework.Require<ParticleEmitter>();
    }
}
