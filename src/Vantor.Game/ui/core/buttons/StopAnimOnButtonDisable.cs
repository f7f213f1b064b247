/*
 * Start hooks StopAnim and ResumeAnim by name to the button's disable and enable signals, and both
 * walk the same clips, rewinding them as the two flags ask.
 */
namespace Vantor.Game;

/// <summary>Holds a button's decorative animations still while the button is disabled.</summary>
public sealed class StopAnimOnButtonDisable : Component
{
    public UIButton Button = null!;
    public ClipPlayer[] Animations = [];
    public bool RewindOnStop = true;
    public bool RewindOnEnable = true;

    public void StopAnim(UIButton pButton)
    {
        foreach (var animation in Animations)
        {
            if (RewindOnStop)
                ShowFirstFrame(animation);
            animation.Stop();
        }
    }

    public void ResumeAnim(UIButton pButton)
    {
        foreach (var animation in Animations)
        {
            animation.Play();
            if (RewindOnEnable)
                ShowFirstFrame(animation);
        }
    }

    protected override void Start()
    {
        // Without a button nothing is hooked up and the clips run on untouched; an empty clip list
        // is only logged, as the loops then do nothing.
        if (!Button.Exists())
        {
            Log.Error("Missing button reference!");
            return;
        }
        if (Animations.Length == 0)
            Log.Error("No Animations found!");
        Button.onDisableEvent.AddTarget(Owner, nameof(StopAnim));
        Button.onEnableEvent.AddTarget(Owner, nameof(ResumeAnim));
    }

    /// <summary>
    /// Rewinding only moves the clip's time; sampling applies that pose at once, so it shows even
    /// if the clip is stopped next.
    /// </summary>
    static void ShowFirstFrame(ClipPlayer animation)
    {
        animation.Rewind();
        animation.Sample();
    }
}
