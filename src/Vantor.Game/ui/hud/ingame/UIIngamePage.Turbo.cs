/*
 * Shows the bolts gathered towards a turbo as a row of slots, and a running turbo as a bar with a
 * spark at its end. FindTurboIndicators builds the slots and reads the bar's full width, so it
 * must run before the bar is used. Pickups light one slot with its clip, while
 * ResetTurboIndicators redraws the row from gameplayManager.turboCounter and puts the bar away.
 */
namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    public const string BoltClip = "TurboBolt@";

    const float SparkHeight = 0.07f;

    public int turboIndicatorsNumber = VantorGameplay.BoltsForTurbo;

    TurboObject[] turboIndicators = [];
    UINineSlice turboBarFill = null!;
    SceneObject turboBarSpark = null!;
    float fullBarWidth;

    public void OnTurboBonusCollected(int count)
    {
        if (!Tutorial.tutorialActive && count is (1 or 2))
            LaunchBoltsFlyer(Localized(count == 2 ? "one_more" : "two_more"));
        SetIndicatorActive(count - 1, active: true, withAnim: true);
    }

    public void SetIndicatorActive(int id, bool active, bool withAnim)
    {
        // Counts start at 1 and slots at 0, so a count of 3 lights slot 2; a count of 0, or one
        // past the row, is ignored here.
        if (id < 0 || id >= turboIndicators.Length)
            return;

        TurboObject indicator = turboIndicators[id];
        indicator.ghost.SetActive(!active);
        indicator.active.SetActive(active);
        if (!active)
            return;

        ClipPlayer bolt = indicator.active.Require<ClipPlayer>();
        bolt.Rewind();
        bolt.Play();
        if (!withAnim)
        {
            // Without animation the bolt goes straight to its final look: the time is set to the
            // clip's end, Sample poses it there, and only then is the clip stopped.
            bolt[BoltClip].Time = bolt[BoltClip].Length;
            bolt.Sample();
            bolt.Stop();
        }
    }

    public void ResetTurboIndicators()
    {
        waitingBoltsText = null;
        for (int i = 0; i < turboIndicators.Length; i++)
            SetIndicatorActive(i, i < gameplayManager.turboCounter, withAnim: false);
        OnTurboActive(false);
    }

    public void OnTurboActive(bool active)
    {
        if (active)
            ForgetBoltsFlyer();
        turboBarFill.Owner.SetActive(active);
        turboBarSpark.SetActive(active);
        // Starts the bar full, in place of the width the last turbo left.
        if (active)
            OnTurboBarUpdate(1);
    }

    public void OnTurboBarUpdate(float ratio)
    {
        turboBarFill.width = fullBarWidth * Maths.Clamp01(ratio);
        // The spark's x equals the clamped width, so it stays at the bar's moving end.
        turboBarSpark.Transform.LocalPosition = new(turboBarFill.width, SparkHeight, 0);
    }

    public void OnTurboEnd() => OnTurboActive(false);

    void FindTurboIndicators()
    {
        SceneObject turbo = Owner.Child("Turbo");
        turboIndicators = new TurboObject[turboIndicatorsNumber];
        for (int i = 0; i < turboIndicators.Length; i++)
        {
            SceneObject parent = turbo.Child("BonusTurbo" + (i + 1));
            turboIndicators[i] = new(parent, parent.Child("Ghost"), parent.Child("Normal"));
            turboIndicators[i].active.SetActive(false);
        }

        SceneObject turboBar = turbo.Child("TurboBar");
        turboBarFill = turboBar.Child<UINineSlice>("bar");
        turboBarSpark = turboBar.Child("spark");
        // Read from the background, since OnTurboBarUpdate overwrites the fill's own width.
        fullBarWidth = turboBar.Child<UINineSlice>("barBG").width;
    }

    /// <summary>One bolt indicator: the empty slot and the lit bolt.</summary>
    public readonly record struct TurboObject(SceneObject parent, SceneObject ghost, SceneObject active);
}
