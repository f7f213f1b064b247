namespace Vantor.Game;

public sealed partial class UIRewardPage
{
    const float CountUpDelaySeconds = 0.5f;
    const float NewRecordParkedX = -8;
    const int RecordFireworks = 5;

    public float animationTime = 0.25f;
    public float bestMetersDelay = 0.45f;
    public float scaleFactor = 2;

    SceneObject newRecord = null!;
    float newRecordInitX;
    bool hasBeenBestScore;
    bool showFireworks;

    int experienceOwed;
    int coinsOwed;
    bool missionRewardStarted;

    public void StartNewRecordAnimation()
    {
        if (hasBeenBestScore)
        {
            showFireworks = true;
            StartRoutine(HailRecord());
            StartRoutine(CelebrateRecord());
        }
        StartMissionReward();
    }

    /// <summary>A skip is usually bought after the goal was settled as failed, so it is settled once more.</summary>
    public void GiveMissionSkippedReward()
    {
        tierMission = CurrentMission;
        if (tierMission is null)
            return;
        missionRewardPanel.UpdateRewardPanel(tierMission, true);
        if (missionRewardStarted)
            StartMissionReward();
    }

    public void StopAllAnimations()
    {
        showFireworks = false;
        StopRoutine(nameof(HailRecord));
        StopRoutine(nameof(SlideRecordIn));
        StopRoutine(nameof(CelebrateRecord));
        Tweens.StopAll();
        interfaceSounds.StopWheelExtraSpinSound();
    }

    void BeginCountUp()
    {
        ParkNewRecord();
        m_pBestMetersText.Write(InMeters(hasBeenBestScore ? Profile.GetPrevBestMeters() : Profile.GetBestMeters()));
        m_pBestMetersText.Transform.LocalScale = m_pBestMetersLabel.Transform.LocalScale = Vector3.One;
        m_pCurrentMetersText.Write("0");
        Owner.Write(Coins + "ValueTextField", "0");
        AllowSharing(true);

        experienceOwed = RunEarnings.MetersExperience;
        coinsOwed = RunEarnings.Coins;
        missionRewardStarted = false;
        missionRewardPanel.ExpectReward();
        StartRoutine(CountUp());
    }

    IEnumerator<Wait> CountUp()
    {
        yield return Wait.Seconds(CountUpDelaySeconds);

        (int experience, int coins) = TakeWhatIsOwed();
        UIExpAnimation flights = uiRoot.Require<UIExpAnimation>();
        if (experience > 0)
            flights.StartExpAnimation(experience, experience, m_pCurrentMetersText.Owner, 4, 0, true, true);
        else
            StartNewRecordAnimation();
        if (coins > 0)
            flights.StartCoinsAnimation(coins, Owner.Child(Coins + "ValueTextField"), 0.1f, 0.4f);
    }

    /// <summary>A player who leaves before the count-ups have begun is shown at once what the run was paid.</summary>
    void ShowWhatIsOwed()
    {
        (int experience, int coins) = TakeWhatIsOwed();
        if (experience > 0)
            uiRoot.UpdateExperienceBarImmediatly(experience);
        if (tierMission is not null)
            missionRewardPanel.PayAtOnce(tierMission);
        RunEarnings.ShowCoins(coins);
        RunEarnings.ShowRun();
        uiRoot.UpdateCurrenciesItem();
    }

    (int Experience, int Coins) TakeWhatIsOwed()
    {
        (int, int) owed = (experienceOwed, coinsOwed);
        experienceOwed = coinsOwed = 0;
        return owed;
    }

    void StartMissionReward()
    {
        missionRewardStarted = true;
        if (tierMission is not null)
            missionRewardPanel.Send(nameof(UINewMissionsPanel.StartMissionRewardAnimation), tierMission);
    }

    /// <summary>
    /// The run-goal panel counts the metres up to the run's distance once this step has started it, a frame later; "NEW RECORD!"
    /// comes in only when they stand there, so that it never shows beside a figure still on its way.
    /// </summary>
    IEnumerator<Wait> HailRecord()
    {
        const int FramesForTheCountToStart = 2;
        for (int frame = 0; frame < FramesForTheCountToStart; frame++)
            yield return Wait.NextFrame;
        UIExpAnimation flights = uiRoot.Require<UIExpAnimation>();
        yield return Wait.Until(() => !flights.IsCountingUp);

        StartRoutine(SlideRecordIn());
        StartRoutine(Pulse(m_pCurrentMetersText));
        interfaceSounds.WheelExtraSpin();
    }

    /// <summary>
    /// "NEW RECORD!" waits unseen until it slides in: hidden, and beyond the window's left edge. A fixed place to wait at is in view
    /// in a window wide enough, where it would stand on the scenery, out of its panel, for as long as the count-up and a new level's
    /// popup last.
    /// </summary>
    void ParkNewRecord()
    {
        newRecord.SetActive(false);
        newRecord.PlaceAtX(ParkedX());
    }

    /// <summary>It sets off from beyond the edge of the window as it is by then, which may have been widened in the meantime.</summary>
    IEnumerator<Wait> SlideRecordIn()
    {
        yield return Wait.Seconds(bestMetersDelay + 1.5f * animationTime);
        newRecord.PlaceAtX(ParkedX());
        newRecord.SetActive(true);
        Tweens.MoveLocalAxis(newRecord, Axis.X, newRecordInitX, animationTime, new() { Ease = Ease.OutBack });
    }

    /// <summary>The usual place to wait at, or farther left when the window's left edge lies beyond it.</summary>
    float ParkedX()
    {
        Vector3 leftEdge = uiManager.UICamera.ViewportToWorld(new Vector3(0, 0.5f, 0));
        float edgeX = newRecord.Transform.Parent!.InverseTransformPoint(leftEdge).X;
        float width = newRecord.FirstLabel().width * newRecord.Transform.LocalScale.X;
        return MathF.Min(NewRecordParkedX, edgeX - width);
    }

    IEnumerator<Wait> CelebrateRecord()
    {
        yield return Wait.Seconds(bestMetersDelay);
        m_pBestMetersText.Write(InMeters(Profile.GetBestMeters()));
        StartRoutine(Pulse(m_pBestMetersLabel));
        StartRoutine(Pulse(m_pBestMetersText));

        yield return Wait.Seconds(animationTime);
        if (showFireworks)
            VantorFireworks.Instance.StartFireworksEffect(RecordFireworks, Owner.Child("fireworks"));
    }

    IEnumerator<Wait> Pulse(UITextField label)
    {
        Tweens.Scale(label.Owner, new(scaleFactor), animationTime, new() { Ease = Ease.InOutCubic });
        yield return Wait.Seconds(animationTime);
        Tweens.Scale(label.Owner, Vector3.One, animationTime, new() { Ease = Ease.OutBounce });
    }
}
