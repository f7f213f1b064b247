/*
 * Each Update drives a two-phase hop around a resting height learnt from the object itself. Rise
 * lifts the object and hands over to Fall, which bounces it down and starts Rise again, both timed
 * from startTime on the run's clock. While a tween runs on the owner, the hop writes nothing and
 * forgets the height.
 */
namespace Vantor.Game;

/// <summary>Makes its object hop up and down to draw the eye, for as long as the component is on it.</summary>
public sealed class BounceBehaviour : Component
{
    const float HopHeight = 0.2f;
    const float Unknown = -9999;
    const int Rising = 1, Falling = -1;

    public float animationDuration1 = 0.2f;
    public float animationDuration2 = 0.5f;

    float startTime;
    float startYPosition = Unknown;
    float startYPositionTemp = Unknown;
    int direction = Rising;

    float Height
    {
        get => Transform.LocalPosition.Y;
        set => Transform.LocalPosition = Transform.LocalPosition.WithY(value);
    }

    protected override void Update()
    {
        // A tween may leave the object somewhere else, so the resting height is learnt anew afterwards.
        if (Tweens.IsRunningOn(Owner))
        {
            startYPosition = Unknown;
            direction = Rising;
            return;
        }

        if (startYPosition == Unknown)
        {
            startYPosition = Height;
            BeginPhase(Rising);
        }

        float elapsedTime = CurrentRun.Clock.TotalTime - startTime;
        if (direction == Rising)
            Rise(elapsedTime);
        else
            Fall(elapsedTime);
    }

    protected override void Destroy()
    {
        // With no height learnt there is nothing to restore, and writing Unknown would put the
        // object at -9999.
        if (startYPosition != Unknown)
            Height = startYPosition;
    }

    void Rise(float elapsedTime)
    {
        if (elapsedTime < animationDuration1)
        {
            Height = VKREasing.EaseOutCubic(elapsedTime, startYPosition, HopHeight, animationDuration1);
            return;
        }
        // The frame that ends the rise writes no height, so this may lie slightly below the full
        // hop.
        startYPositionTemp = Height;
        BeginPhase(Falling);
    }

    void Fall(float elapsedTime)
    {
        if (elapsedTime < animationDuration2)
        {
            Height = VKREasing.EaseOutBounce(elapsedTime, startYPositionTemp, -HopHeight, animationDuration2);
            return;
        }
        // A fall of HopHeight from there may miss the resting height, so it is set exactly and no
        // drift builds up.
        Height = startYPosition;
        BeginPhase(Rising);
    }

    void BeginPhase(int phase)
    {
        direction = phase;
        startTime = CurrentRun.Clock.TotalTime;
    }
}
