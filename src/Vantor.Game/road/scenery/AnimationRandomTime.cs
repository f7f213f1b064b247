namespace Vantor.Game;

/// <summary>Starts its object's clip at a random point, so that copies do not move in step.</summary>
public class AnimationRandomTime : Component
{
    protected override void Start()
    {
        if (Owner.Get<ClipPlayer>() is not { } clips)
        {
            Log.Warning("AnimationRandomTime -> animation component not found!");
            return;
        }
        clips.Play();
        clips.Default.NormalizedTime = Chance.Range(0, 0.99f);
    }
}
