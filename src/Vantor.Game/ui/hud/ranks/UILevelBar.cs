namespace Vantor.Game;

/// <summary>
/// The experience bar. It shows experience that has been paid already, a level at a time as its fill runs over, and opens the popup
/// of each level as it shows it reached. Experience that it is given beyond what was held back for it is paid as it is shown.
/// </summary>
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

    static bool AtMaxLevel => ShownLevel >= Config.maxPlayerLevel;

    /// <summary>The level that the bar shows: the player's, less the levels that are still to be shown.</summary>
    public static int ShownLevel => Shown.Level;

    static int ShownExperience => Shown.Experience;

    static int ShownThreshold => Profile.GetExperienceThresholdByLevel(ShownLevel);

    static float ShownPerc => (float)ShownExperience / ShownThreshold;

    /// <summary>The player's level and experience within it, with the experience that is held back taken away again.</summary>
    static (int Level, int Experience) Shown
    {
        get
        {
            (int level, int experience, int held) = (Profile.playerLevel, Profile.playerExperiencePoints, RunEarnings.UnshownExperience);
            while (held > experience && level > PlayerPersistentData.startPlayerLevel)
            {
                held -= experience;
                experience = Profile.GetExperienceThresholdByLevel(--level);
            }
            return (level, Math.Max(0, experience - held));
        }
    }

    public float GetLevelBarProgress() => animatedExperienceValue / totalBarWidth;

    public void UpdateExperienceBarImmediatly(int experienceGained)
    {
        if (startedAnimation)
            StopExperienceLevelAnimation();
        Commit(experienceGained);

        // The top level has no next one to count towards: its bar stands full.
        expBar.Owner.SetActive(AtMaxLevel || ShownExperience > 0);
        animatedExperienceValue = Maths.Clamp01(ShownPerc) * totalBarWidth;
        expBar.width = AtMaxLevel ? totalBarWidth : animatedExperienceValue;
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
        tfLevelValue.Write(Grouped(ShownLevel));
        ShowExperience(ShownExperience);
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
        if (AtMaxLevel)
        {
            StopExperienceLevelAnimation();
            return;
        }

        animatedExperienceValue += MasterClock.DeltaTime * animatedExperienceSpeed;
        expBar.width = Math.Clamp(animatedExperienceValue, 0, totalBarWidth);
        ShowExperience((int)(expBar.width / totalBarWidth * ShownThreshold));

        if (animatedExperienceValue > totalBarWidth && goalBarScale > totalBarWidth)
            CrossIntoNextLevel();
        if (AtMaxLevel || animatedExperienceValue >= goalBarScale)
            StopExperienceLevelAnimation();
    }

    /// <summary>Shows experience, paying the part of it that was not paid yet, and opens the popup of the last level that it shows.</summary>
    void Commit(int points)
    {
        if (AtMaxLevel)
            return;
        int level = ShownLevel;
        int unpaid = RunEarnings.ShowExperience(points);
        if (unpaid > 0)
            RunEarnings.GainExperience(unpaid, holdBack: false);

        for (int passed = level + 1; passed < ShownLevel; passed++)
            RunEarnings.ShowLevel(RunEarnings.RewardOf(passed));
        if (ShownLevel > level)
            uiRoot.ShowLevelReached(RunEarnings.RewardOf(ShownLevel));
    }

    void CrossIntoNextLevel()
    {
        int restOfLevel = ShownThreshold - ShownExperience;
        currentExperienceGained -= restOfLevel;

        // Emptied here, not in the next update: the level-up popup that the commit opens holds the fill where it stands.
        animatedExperienceValue = expBar.width = 0;
        Commit(restOfLevel);
        particleEffect.Play();
        SetLevelText();
        AimAt(currentExperienceGained);
    }

    // Worked out as the fill's start is, so that a fill of nothing ends at once instead of falling short by a rounding.
    void AimAt(int gained) => goalBarScale = (float)(gained + ShownExperience) / ShownThreshold * totalBarWidth;

    void ShowExperience(int points) => tfCompleteLevel.text = AtMaxLevel ? Localized("maxed") : $"{Grouped(points)}/{Grouped(ShownThreshold)}";
}
