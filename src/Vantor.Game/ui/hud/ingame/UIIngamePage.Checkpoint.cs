namespace Vantor.Game;

public sealed partial class UIIngamePage
{
    /// <summary>Where a full fill ends, in the checkpoint bar's own units.</summary>
    public const float ProgressBarEnd = 1.86f;

    const float PointerHeight = 0.15f;
    const float GateEffectSeconds = 3;
    const float WideAspect = 1.4f;
    const float WideBarScale = 1.2f;

    public SceneObject progressBarHorizontal = null!;
    public SceneObject? progressBarVertical;

    /// <summary>
    /// How far the side columns, and the gap that the checkpoint bar keeps from them, reach in from the edges of the screen, in UI
    /// units. The bar stays between them.
    /// </summary>
    public float sideColumnReach;

    /// <summary>
    /// How far the checkpoint bar reaches to the left and to the right of its own origin at scale 1, in UI units, with its
    /// figures hanging off the pointer at either end and its flag. Zero leaves the bar at its size in every window.
    /// </summary>
    public Vector2 progressBarReach;

    SceneObject progressBar = null!;
    float progressBarFittedAspect;
    ParticleEmitter progressBarEffect = null!;
    Transform progressPointer = null!;
    Transform cpProgressBar = null!;
    UITextField cpDistance = null!;
    ShownValue<int> shownDistance;

    public void StartProgressBarAnimation()
    {
        StopRoutine(nameof(PlayGateEffect));
        StartRoutine(PlayGateEffect());
    }

    public void SetProgressBarVisibility(bool visible)
    {
        progressBarHorizontal.SetActive(visible);
        currentMission ??= CurrentMission;
        if (visible && currentMission is { done: false })
            missionStatus.SetActive(true);
    }

    void FindProgressBar()
    {
        progressBar = KeepOneOf(progressBarHorizontal, progressBarVertical);
        progressBarEffect = progressBar.Child<ParticleEmitter>("FxProgressBar");
        progressPointer = progressBar.Child("pointer").Transform;
        cpProgressBar = progressBar.Child("bar_progress").Transform;
        cpDistance = progressBar.Child<UITextField>("pointer/CpDistance");
    }

    /// <summary>Keeps the variant of a widget that suits the HUD's layout and destroys the other.</summary>
    static SceneObject KeepOneOf(SceneObject horizontal, SceneObject? vertical)
    {
        if (!vertical.Exists())
            return horizontal;
        (HORIZONTAL_PROGRESS_BAR ? vertical : horizontal).Destroy();
        return HORIZONTAL_PROGRESS_BAR ? horizontal : vertical;
    }

    void ResetProgressBar()
    {
        // Leaving the page ends the routine that would have put the effect out.
        StopGateEffect();
        progressBar.WriteLocalized("pointer/CpMeters", "meters_short");
        RefreshCheckpoint();
    }

    /// <summary>
    /// A wide screen shows the bar larger. In any window it is never larger than the room between the side columns, so that
    /// its figures stay off the clock and the metres.
    /// </summary>
    void FitProgressBarToScreen()
    {
        progressBarFittedAspect = Screen.Aspect;
        bool wide = Screen.Aspect > WideAspect;
        progressBarHorizontal.Transform.LocalScale = new(MathF.Min(wide ? WideBarScale : 1, ProgressBarScaleThatFits()));
        if (!wide)
            return;
        progressBarEffect.StartLife = WideBarScale;
        progressBarEffect.Owner.Child<ParticleEmitter>("finalExpl").StartDelay = progressBarEffect.StartLife;
    }

    float ProgressBarScaleThatFits()
    {
        Camera camera = uiManager.UICamera;
        float room = camera.Aspect * camera.HalfHeight - sideColumnReach;
        // The page stands at the middle of the screen, so the bar's place on it is its place from the middle.
        float origin = progressBarHorizontal.Transform.LocalPosition.X;
        float left = progressBarReach.X > 0 ? (room + origin) / progressBarReach.X : float.MaxValue;
        float right = progressBarReach.Y > 0 ? (room - origin) / progressBarReach.Y : float.MaxValue;
        return MathF.Max(0, MathF.Min(left, right));
    }

    void RefreshCheckpoint()
    {
        // The window may change its shape during a run, and the columns beside the bar move with its edges.
        if (Screen.Aspect != progressBarFittedAspect)
            FitProgressBarToScreen();
        if (progressBarEffect.IsPlaying)
        {
            cpDistance.text = "-0";
            return;
        }

        float toGo = uiSharedData.checkpointDistance;
        float stage = uiSharedData.baseCheckpointDistance;
        int metres = (int)(VantorUtils.ToVantorMeters * toGo);
        if (!shownDistance.IsShown(cpDistance, metres))
            shownDistance.Show(cpDistance, metres, $"-{InGroups(metres)}");
        if (stage > 0 && toGo > stage && gameplayManager.gameplaystarted)
            toGo %= stage;
        ShowCheckpointProgress(stage == 0 ? 1 : Maths.Clamp01(1 - toGo / stage));
    }

    void ShowCheckpointProgress(float done)
    {
        cpProgressBar.LocalScale = new(done, 1, 1);
        progressPointer.LocalPosition = new(Maths.Lerp(cpProgressBar.LocalPosition.X, ProgressBarEnd, done), PointerHeight, 0);
    }

    IEnumerator<Wait> PlayGateEffect()
    {
        progressBarEffect.Owner.SetActive(true);
        progressBarEffect.Play();
        yield return Wait.Seconds(GateEffectSeconds);
        StopGateEffect();
    }

    void StopGateEffect()
    {
        progressBarEffect.Stop();
        progressBarEffect.Clear();
        progressBarEffect.Owner.SetActive(false);
    }
}
