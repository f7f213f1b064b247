using static Vantor.Game.NeverendingTrackModified;

namespace Vantor.Game;

/// <summary>Takes the road from one ambient to the next as the car drives on, and gives the run its location's music.</summary>
public class AmbientController : Component
{
    const float Never = -1;

    public SoundClip? ingameMusic;

    /// <summary>The stages of a run; the first follows the last.</summary>
    public List<StageConfiguration> ambientConfigurationList = [];

    int currentConfigurationIndex, currentAmbientIndex;

    // The car's distances at which the next stage starts and at which this stage draws another ambient.
    float currentAmbientLength, nextSingleAmbientLength;

    public AmbientName CurrentAmbient => Stage.ambientIdList[currentAmbientIndex];

    StageConfiguration Stage => ambientConfigurationList[currentConfigurationIndex];

    protected override void Wake()
    {
        OnReset();
        if (ingameMusic is not null)
            VantorSounds.Instance.ingameMusic = ingameMusic;
    }

    protected override void Update()
    {
        if (VantorGameplay.Instance.Exists() && RunScene.IsOnIngamePage)
            Reach(VantorGameplay.Instance.player.distance);
    }

    public void OnStartGame() => OnReset();

    public void OnGameover() => OnReset();

    public void OnReset()
    {
        currentConfigurationIndex = currentAmbientIndex = 0;
        currentAmbientLength = Stage.DrawLength();
        nextSingleAmbientLength = Never;
    }

    /// <summary>Changes the ambient if a change is due at this distance into the run.</summary>
    public void Reach(float distance)
    {
        if (currentAmbientLength > 0 && distance > currentAmbientLength)
        {
            currentConfigurationIndex = (currentConfigurationIndex + 1) % ambientConfigurationList.Count;
            float length = Stage.DrawLength();
            currentAmbientLength = length > 0 ? currentAmbientLength + length : Never;
            DrawAmbient(distance);
        }
        else if (nextSingleAmbientLength > 0 && distance > nextSingleAmbientLength)
        {
            DrawAmbient(nextSingleAmbientLength);
        }
    }

    void DrawAmbient(float from)
    {
        currentAmbientIndex = Chance.Range(0, Stage.ambientIdList.Count);
        nextSingleAmbientLength = Stage.HasRedraws ? from + Stage.DrawAmbientLength() : Never;
        Owner.SendRequired(nameof(NeverendingTrackModified.ChangeAmbient), CurrentAmbient);
    }

    /// <summary>A part of a run: the ambients that it draws from, how long it lasts, and how often it draws again.</summary>
    [SceneData]
    public class StageConfiguration
    {
        public List<AmbientName> ambientIdList = [];

        /// <summary>A stage of length 0 lasts for ever.</summary>
        public float minDurationInMeters, maxDurationInMeters;

        public float minSingleAmbientDurationInMeters = Never, maxSingleAmbientDurationInMeters = Never;

        public bool HasRedraws => minSingleAmbientDurationInMeters != Never && maxSingleAmbientDurationInMeters != Never;

        public float DrawLength() => Chance.Range(minDurationInMeters, maxDurationInMeters);

        public float DrawAmbientLength() => Chance.Range(minSingleAmbientDurationInMeters, maxSingleAmbientDurationInMeters);
    }
}
