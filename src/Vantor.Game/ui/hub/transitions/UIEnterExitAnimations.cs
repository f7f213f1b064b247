namespace Vantor.Game;

/// <summary>Slides or fades objects in and out when a transition asks, and counts the exits that are still running.</summary>
public sealed class UIEnterExitAnimations : Component
{
    /// <summary>The kinds of request, in pairs: each enter is followed by its exit.</summary>
    public enum AnimationType
    {
        EnterNavBar, ExitNavBar,
        FadeIn, FadeOut,
        EnterPage, ExitPage,
        EnterPopup, ExitPopup,
        FadeInPopup, FadeOutPopup,
        EnterRewardNavBar, ExitRewardNavBar,
        NextPageStepEnter, NextPageStepExit,
    }

    /// <summary>How the objects answer one kind of request.</summary>
    [SceneData]
    public sealed class AnimationData
    {
        public AnimationType type;

        /// <summary>The local coordinate at which a move ends; for a fade that names a coordinate, the full alpha.</summary>
        public float endPoint;

        public float duration;

        /// <summary>"x" or "y".</summary>
        public string coordinateToMove = "";

        public float delay;
        public Ease easingType;
    }

    /// <summary>The exits that a page switch or a closing popup still waits for. It can fall below zero.</summary>
    public static int activeAnimationsCounter;

    public List<SceneObject> objectsToMove = [];
    public List<AnimationData> animations = [];

    float additionalDelay;
    int runningExits;

    public static bool ExitsAreRunning => activeAnimationsCounter > 0;

    /// <summary>Whether a tween moves or fades one of its objects that is shown, or waits in its delay to.</summary>
    public bool IsMoving => objectsToMove.Exists(static target => target.Exists() && target.IsActive && Tweens.IsRunningOn(target));

    public void StartEnterExitAnimationWithParameters(AnimationType animType, float _additionalDelay)
    {
        additionalDelay = _additionalDelay;
        StartEnterExitAnimation(animType);
    }

    public void StartEnterExitAnimation(AnimationType animType)
    {
        if (IsEnter(animType) && animType != AnimationType.FadeIn)
            ResetEnterExitAnimation(animType + 1);
        if (Find(animType) is not { } animation)
            return;

        float delay = animation.delay + additionalDelay + VantorUITransitionManager.delayFactor;
        additionalDelay = 0;
        foreach (var target in objectsToMove)
        {
            if (target.Exists())
                Animate(target, animation, delay);
        }
    }

    /// <summary>Puts the objects at once where that animation would leave them.</summary>
    public void ResetEnterExitAnimation(AnimationType animType)
    {
        if (Find(animType) is not { } animation)
            return;
        foreach (var target in objectsToMove)
        {
            if (!target.Exists())
                continue;
            if (IsFade(animType))
            {
                // The tween only supersedes a fade that is under way; it would not reach a hidden object.
                float alpha = IsEnter(animType) ? 1 : 0;
                Tweens.Value(target, alpha, alpha, 0, new() { Ease = Ease.OutCirc, OnStep = nameof(setAlpha) });
                SetAlpha(target, alpha);
            }
            else if (animation.coordinateToMove is "x" or "y")
            {
                var position = target.Transform.LocalPosition;
                position[animation.coordinateToMove == "x" ? 0 : 1] = animation.endPoint;
                target.Transform.LocalPosition = position;
            }
        }
    }

    /// <summary>For a popup's show signal: one that is pushed with no animation must not stay where its last exit left it.</summary>
    public void RestOnScreen()
    {
        if (Find(AnimationType.EnterPopup) == null && Find(AnimationType.FadeInPopup) == null)
            return;
        foreach (var target in objectsToMove)
            Tweens.Stop(target);
        ResetEnterExitAnimation(AnimationType.EnterPopup);
        ResetEnterExitAnimation(AnimationType.FadeInPopup);
    }

    public void ResetAnimationsCounter() => activeAnimationsCounter = 0;

    public void OnTweenEnd() => CountOff(Math.Min(runningExits, 1));

    public void setAlpha(float newAlpha) => SetAlpha(Owner, newAlpha);

    /// <summary>Fades an object's renderer or, when it has none, its nine-slice.</summary>
    public static void SetAlpha(SceneObject target, float alpha)
    {
        if (target.Get<Renderer>() is { } renderer)
        {
            foreach (var material in renderer.Materials)
                material.Color = material.Color.WithAlpha(alpha);
        }
        else if (target.Get<UINineSlice>() is { } panel)
        {
            panel.Color = panel.Color.WithAlpha(alpha);
        }
    }

    /// <summary>What is hidden half way out would never arrive, and input would stay off for good.</summary>
    protected override void Disable() => CountOff(runningExits);

    static bool IsEnter(AnimationType type) => (int)type % 2 == 0;

    static bool IsFade(AnimationType type) =>
        type is AnimationType.FadeIn or AnimationType.FadeOut or AnimationType.FadeInPopup or AnimationType.FadeOutPopup;

    static bool IsCounted(AnimationType type) =>
        !IsEnter(type) && type is not (AnimationType.ExitRewardNavBar or AnimationType.NextPageStepExit);

    static void Animate(SceneObject target, AnimationData animation, float delay)
    {
        var options = new TweenOptions { Ease = animation.easingType, Delay = delay };

        // A hidden object's tween stands still until it is shown, so nobody may wait for it.
        if (IsCounted(animation.type) && target.IsActive && target.GetAbove<UIEnterExitAnimations>() is { } keeper)
        {
            activeAnimationsCounter++;
            keeper.runningExits++;
            options = options with { OnEnd = nameof(OnTweenEnd), Receiver = keeper.Owner };
        }

        if (IsFade(animation.type))
        {
            float full = animation.coordinateToMove == "" ? 1 : animation.endPoint;
            var (from, to) = IsEnter(animation.type) ? (0f, full) : (full, 0f);
            Tweens.Value(target, from, to, animation.duration, options with { OnStep = nameof(setAlpha) });
        }
        else
        {
            Tweens.MoveLocalAxis(
                target, animation.coordinateToMove == "x" ? Axis.X : Axis.Y, animation.endPoint, animation.duration, options);
        }
    }

    void CountOff(int exits)
    {
        runningExits -= exits;
        activeAnimationsCounter -= exits;
    }

    AnimationData? Find(AnimationType type)
    {
        foreach (var animation in animations)
        {
            if (animation.type == type)
                return animation;
        }
        return null;
    }
}
