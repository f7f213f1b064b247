namespace Vantor.Game;

/// <summary>The experience bar. All experience reaches the profile through it, a level at a time as its fill runs over.</summary>
public sealed class UILevelBar : ScreenComponent
{
    [NotCloned] public bool startedAnimation;

    UITextField tfLevelValue = null!;
    UITextField tfCompleteLevel = null!;
    UINineSlice expBar = null!;
    ParticleEmitter particleEffect = null!;
    bool pauseAnimation;
    int currentExperienceGained;

    // Lengths along the bar, from the start of the current level.
    float totalBarWidth;
    float animatedExperienceValue;
    float goalBarScale;
    float animatedExperienceSpeed = 1;

    static bool AtMaxLevel => Profile.playerLevel >= Config.maxPlayerLevel;

    public float GetLevelBarProgress() => animatedExperienceValue / totalBarWidth;

    public void UpdateExperienceBarImmediatly(int experienceGained)
    {
        if (startedAnimation)
            StopExperienceLevelAnimation();
        Commit(experienceGained);

        expBar.Owner.SetActive(Profile.playerExperiencePoints > 0);
        animatedExperienceValue = expBar.width = Maths.Clamp01(Profile.CurrentExperiencePerc) * totalBarWidth;
        SetLevelText();
    }

    /// <summary>Starts the fill; a call with a delay starts nothing.</summary>
    public void UpdateExperienceBarAnimated(float delay, int experienceGained, float speed)
    {
        animatedExperienceSpeed = speed;
        if (delay <= 0)
        {
            UpdateExperienceBarImmediatly(0);
            expBar.Owner.SetActive(true);
            startedAnimation = true;
            AimAt(experienceGained);
        }
        currentExperienceGained = experienceGained;
    }

    public void StopExperienceLevelAnimation()
    {
        int rest = currentExperienceGained;
        startedAnimation = false;
        currentExperienceGained = 0;
        UpdateExperienceBarImmediatly(rest);
    }

    public void PauseExperienceLevelAnimation() => pauseAnimation = true;

    public void ResumeExperienceLevelAnimation() => pauseAnimation = false;

    public void SetLevelText()
    {
        tfLevelValue.Write(Grouped(Profile.playerLevel));
        ShowExperience(Profile.playerExperiencePoints);
    }

    public void Signal_OnLevelBarClicked(UIButton button)
    {
        bool counting = uiManager.ActivePageName == ScreenNames.RewardPage && UIRewardPage.firstStep;
        if (counting || FrontPopup?.Get<UIWheelPopup>() is { IsSpinning: true })
            return;

        SceneObject popup = OpenPopup(ScreenNames.RankBarPopup);
        popup.WriteLocalized("content/popupTitle", "rank_bar_title");
        popup.Broadcast(nameof(UIRankScroller.InitRankScroller), true);
    }

    public void UpdateFacebookButtonText()
    {
        if (FacebookSignIn.IsLoggedIn)
            uiRoot.UpdateAvatarPicture();
    }

    /// <summary>The bar wears a star where the player's picture would be.</summary>
    public void UpdateAvatarPicture() { }

    protected override void Wake()
    {
        tfLevelValue = Owner.Child<UITextField>("tfLevelValue");
        tfCompleteLevel = Owner.Child<UITextField>("tfCompleteLevel");
        particleEffect = Owner.Child<ParticleEmitter>("FxStars2D");
        expBar = Owner.Child<UINineSlice>("Bar/bar_green_bg");
        expBar.width = 0;
        totalBarWidth = Owner.Child<UINineSlice>("Bar/bar_top_bg").width;
    }

    protected override void Enable() => UpdateExperienceBarImmediatly(0);

    /// <summary>A fill takes seconds, and the game may never come back.</summary>
    protected override void ApplicationPause(bool paused)
    {
        if (paused && startedAnimation)
            StopExperienceLevelAnimation();
    }

    protected override void Update()
    {
        if (pauseAnimation || !startedAnimation)
            return;

        animatedExperienceValue += MasterClock.DeltaTime * animatedExperienceSpeed;
        expBar.width = Math.Clamp(animatedExperienceValue, 0, totalBarWidth);
        ShowExperience((int)(expBar.width / totalBarWidth * Profile.NextExperienceLevelThreshold));

        if (!AtMaxLevel && animatedExperienceValue > totalBarWidth && goalBarScale > totalBarWidth)
            CrossIntoNextLevel();
        if (AtMaxLevel || animatedExperienceValue >= goalBarScale)
            StopExperienceLevelAnimation();
    }

    static void Commit(int points)
    {
        if (AtMaxLevel)
            return;
        int level = Profile.playerLevel;
        Profile.UpdateExperiencePoints(points, true);
        if (points != 0 || level != Profile.playerLevel)
            SaveProgress();
    }

    void CrossIntoNextLevel()
    {
        int restOfLevel = Profile.NextExperienceLevelThreshold - Profile.playerExperiencePoints;
        currentExperienceGained -= restOfLevel;
        animatedExperienceValue = 0;
        Commit(restOfLevel);
        particleEffect.Play();
        SetLevelText();
        AimAt(currentExperienceGained);
    }

    // Worked out as the fill's start is, so that a fill of nothing ends at once instead of falling short by a rounding.
    void AimAt(int gained) =>
        goalBarScale = (float)(gained + Profile.playerExperiencePoints) / Profile.NextExperienceLevelThreshold * totalBarWidth;

    void ShowExperience(int points) => tfCompleteLevel.text = $"{Grouped(points)}/{Grouped(Profile.NextExperienceLevelThreshold)}";
}
