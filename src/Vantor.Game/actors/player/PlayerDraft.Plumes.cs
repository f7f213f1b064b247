/*
 * Plays the particle effects behind the car and raises them one level for each vehicle caught.
 * StepUpPlumes stops what is playing, scales the next level's effects and starts them; ResetPlumes
 * undoes the scaling and returns to level -1 when the slipstream is left. The emitters are created
 * once and scaled in place, so slipstreamFXMultipliers has to hold the factor last applied to a
 * type until the reset divides it out.
 */
namespace Vantor.Game;

// The plumes behind the car, which grow with the combo.
public sealed partial class PlayerDraft
{
    const string FirstAnchor = "RearSlipstream_pos_1", SecondAnchor = "RearSlipstream_pos_2";
    const string TwinPlumeName = "Fx_Slipstream1";
    const float PlumeGrowth = 1.3f;
    const int LastPlumeLevel = 14;

    /// <summary>Which of the six effects play at each step of the combo; the last row serves up to the last level.</summary>
    static readonly (int Type, int Intensity)[][] PlumesByLevel =
    [
        [(1, 1)],
        [(1, 2)],
        [(1, 2), (2, 1)],
        [(5, 1)],
        [(5, 2)],
        [(3, 1)],
        [(3, 2)],
        [(4, 1)],
        [(6, 1)],
        [(1, 2), (2, 1), (6, 1)],
        [(3, 2), (4, 1)],
    ];

    // Metres from the car's centre line to each of the first effect's twin plumes.
    public float[] horizontalOffsetEU = [0.65f, 0.65f, 0.65f, 0.65f, 0.65f];
    public float[] horizontalOffsetNY = [0.65f, 0.65f, 0.65f, 0.65f, 0.65f];
    public float[] horizontalOffsetUS = [0.65f, 0.65f, 0.65f, 0.65f, 0.65f];
    public float[] horizontalOffsetAS = [0.65f, 0.65f, 0.65f, 0.65f, 0.65f];

    readonly float[] slipstreamFXMultipliers = [1, 1, 1, 1, 1, 1];

    /// <summary>The types of the effects that are playing.</summary>
    readonly List<int> currentFxs = [];

    /// <summary>The emitters of each of the six effects, its root first; made when the first is needed.</summary>
    List<ParticleEmitter>[]? plumes;
    int currentSlipsteamFXLevel = -1;

    /// <summary>
    /// Only the first entry of each array counts, and it is read when the plume is created. An
    /// environment not listed gives 0, which puts both twins on the centre line.
    /// </summary>
    float TwinPlumeOffset => CurrentRun.Environment.currentEnvironment switch
    {
        VantorEnvironment.Environments.Europe => horizontalOffsetEU[0],
        VantorEnvironment.Environments.NY => horizontalOffsetNY[0],
        VantorEnvironment.Environments.USA => horizontalOffsetUS[0],
        VantorEnvironment.Environments.Asia => horizontalOffsetAS[0],
        _ => 0,
    };

    void StepUpPlumes()
    {
        // A car without this anchor gets no plumes; currentFxs then stays empty, so ResetPlumes
        // never touches the null plumes.
        if (!Owner.Find(FirstAnchor).Exists())
            return;

        plumes ??= CreatePlumes();
        // Worked out before ResetPlumes, which puts the level back to -1. The maximum must be at
        // least 1, or Math.Clamp throws; with a maximum of 5, the level stops at 4.
        int level = Math.Clamp(currentSlipsteamFXLevel + 1, 0, CurrentRun.Score.maxSlipstreamMultiplier - 1);
        ResetPlumes();
        currentSlipsteamFXLevel = level;
        // From level 15 on the level is still kept, but no plume plays.
        if (level > LastPlumeLevel)
            return;

        foreach ((int type, int intensity) in PlumesByLevel[Math.Min(level, PlumesByLevel.Length - 1)])
        {
            slipstreamFXMultipliers[type - 1] = PlumeScale(type, intensity);
            Resize(plumes[type - 1], type, slipstreamFXMultipliers[type - 1]);
            currentFxs.Add(type);
            plumes[type - 1][0].Play();
        }
    }

    void ResetPlumes()
    {
        currentSlipsteamFXLevel = -1;
        foreach (int type in currentFxs)
        {
            List<ParticleEmitter> effect = plumes![type - 1];
            effect[0].Clear();
            effect[0].Stop();
            // Dividing by the applied factor restores the created size; without it, two steps at
            // 1.3 would compound to 1.69.
            Resize(effect, type, 1 / slipstreamFXMultipliers[type - 1]);
        }
        currentFxs.Clear();
    }

    /// <summary>
    /// At level 2, type 1 at intensity 2 gives 2 * 1.3 = 2.6, and type 2 at intensity 1 gives 1 *
    /// 1.3 * 2 = 2.6. Types 4 and 6 fall through to their stored factor, which stays 1.
    /// </summary>
    float PlumeScale(int type, int intensity) => type switch
    {
        1 => intensity * PlumeGrowth,
        2 => intensity * PlumeGrowth * 2,
        3 or 5 when intensity == 2 => PlumeGrowth,
        _ => slipstreamFXMultipliers[type - 1],
    };

    static void Resize(List<ParticleEmitter> effect, int type, float factor)
    {
        foreach (ParticleEmitter emitter in effect)
        {
            emitter.StartSize *= factor;
            // Type 3 grows in size only and keeps its speed.
            if (type != 3)
                emitter.StartSpeed *= factor;
        }
    }

    List<ParticleEmitter>[] CreatePlumes()
    {
        VantorGameplay run = CurrentRun.Gameplay;
        // The order matters: an effect's place in this array is its type minus one.
        return
        [
            CreatePlume(run.slipstreamFX_1, FirstAnchor),
            CreatePlume(run.slipstreamFX_2, FirstAnchor),
            CreatePlume(run.slipstreamFX_3, FirstAnchor),
            CreatePlume(run.slipstreamFX_4, SecondAnchor),
            CreatePlume(run.slipstreamFX_5, FirstAnchor),
            CreatePlume(run.slipstreamFX_6, SecondAnchor),
        ];
    }

    List<ParticleEmitter> CreatePlume(SceneObject template, string anchor)
    {
        SceneObject effect = PlayerFx.Mount(template, Owner.Child(anchor));
        effect.Require<ParticleEmitter>().Stop();
        if (effect.Name.StartsWith(TwinPlumeName, StringComparison.Ordinal))
        {
            Transform right = effect.Child("fx_1").Transform, left = effect.Child("fx_2").Transform;
            right.LocalPosition = right.LocalPosition.WithX(TwinPlumeOffset);
            left.LocalPosition = left.LocalPosition.WithX(-TwinPlumeOffset);
        }
        // Inactive emitters are included so that Resize scales them along with the rest.
        return effect.GetAllBelow<ParticleEmitter>(includeInactive: true);
    }
}
