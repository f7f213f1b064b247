/*
 * Turns the distance of the player's car into the figures a run shows: whole metres, the way left
 * to the next gate, and score. OnRestartRace sets their starting values when a run begins at
 * distance 0, and UpdateSharedData then moves them on with the car. Driving pays by scoreForMeter
 * times the combo times the wrong-direction factor, and SetCombo both changes the combo and tells
 * the in-game page.
 */
namespace Vantor.Game;

/// <summary>
/// The run's score: the metres shown, the way to the next gate, and the points that a slipstream combo earns. The metres shown
/// are the run's one distance: the HUD, the continue offer, the results and the missions of metres all read them.
/// </summary>
public class UISharedData : Manager<UISharedData>
{
    public int maxSlipstreamMultiplier;
    public int scoreForMeter;
    public int scoreForCollision;

    public int interfaceDistance;
    public int interfaceDistanceScore;

    /// <summary>The combo; without one, driving scores nothing.</summary>
    public int scoreDistanceMultiplier;

    public int wrongDirectionMultiplier = 1;
    /// <summary>
    /// In the car's own distance units, not shown metres: what is left to the next gate, the
    /// spacing of gates, and the distance from the start at which the next gate stands.
    /// </summary>
    public int checkpointDistance, baseCheckpointDistance, maxCheckpointDistance;
    public PriceData.CurrencyType currentCurrency = PriceData.CurrencyType.FirstCurrency;
    public int lastGarageLocationIndex;

    // The next whole unit of distance that scores.
    int scoreDenominator = 1;

    SceneObject? ingamePage;

    public int MaxComboIndex => maxSlipstreamMultiplier;
    public int InterfaceDistance => interfaceDistance;
    public int InterfaceDistanceScore => interfaceDistanceScore;
    public int ScoreDistanceMultiplier => scoreDistanceMultiplier;
    public int WrongDirectionMultiplier => wrongDirectionMultiplier;
    public int CheckpointDistance => checkpointDistance;
    public int BaseCheckPointDistance => baseCheckpointDistance;
    public int MaxCheckpointDistance { get => maxCheckpointDistance; set => maxCheckpointDistance = value; }
    public PriceData.CurrencyType CurrentCurrency { get => currentCurrency; set => currentCurrency = value; }
    public int LastGarageLocationIndex => lastGarageLocationIndex;

    /// <summary>The score model, which sits on the UI hub's root object.</summary>
    public static UISharedData Instance => Get();

    static VantorGameplay Gameplay => VantorGameplay.Instance;

    protected override void Wake()
    {
        base.Wake();
        ingamePage = Owner.Find(RunScene.IngamePage);
    }

    public void OnRestartRace()
    {
        interfaceDistance = interfaceDistanceScore = 0;
        scoreDenominator = 1;
        checkpointDistance = baseCheckpointDistance = maxCheckpointDistance = Gameplay.Require<VantorSpawnManager>().checkpointDistance;
    }

    public void UpdateSharedData()
    {
        var car = Gameplay.player;
        // A car that is still coming to a stop goes on counting after the clock has stopped
        // running.
        if (TimeManager.Instance.MasterSource.IsPaused || !(Gameplay.gameplaystarted || car.isStopping))
            return;

        float distance = car.distance;
        int shownMeters = (int)(distance * VantorUtils.ToVantorMeters);
        // Nothing below runs until the shown metre changes, so the gate distance and the driving
        // score move in the same steps.
        if (distance <= 0 || shownMeters == interfaceDistance)
            return;

        checkpointDistance = Math.Max(0, maxCheckpointDistance - (int)distance);
        interfaceDistance = shownMeters;
        if (VantorSingleRunMissions.Instance.Exists())
            VantorSingleRunMissions.Instance.OnRunDistanceShown(shownMeters);
        if (distance > scoreDenominator)
        {
            // Pays for the whole units passed since the last payment, however long the frame. From
            // a denominator of 1, a distance of 3.4 gives (int)2.4 + 1 = 3 units and moves the
            // denominator to 4. It moves on with a combo of 0 too, so distance driven without a
            // combo is not paid for later.
            int units = (int)(distance - scoreDenominator) + 1;
            scoreDenominator += units;
            interfaceDistanceScore += units * scoreForMeter * scoreDistanceMultiplier * wrongDirectionMultiplier;
        }
    }

    public void IncreaseScoreMultiplier()
    {
        if (Gameplay.specialCarInUse != VantorGameplay.CarId.None)
            return;

        // The first call after a reset gives 1, and at the maximum the combo stays there; the
        // outer Max gives 1 even if the maximum is 0.
        int combo = Math.Max(1, Math.Min(scoreDistanceMultiplier + 1, maxSlipstreamMultiplier));
        Gameplay.UpdateRunParameter(VantorGameplay.RunParameters.MaxCombo, combo);
        SetCombo(combo);
        LevelRoot.Instance.Root.Broadcast(nameof(VantorSingleRunMissions.OnReachCombo), combo);

        // A combo of 1 pays coinsBase to the power of coinsExponent; each further step adds
        // coinsStep before the power is taken. A combo held at its maximum still pays on every
        // call.
        int coins = Maths.RoundToInt(MathF.Pow(Gameplay.coinsBase + Gameplay.coinsStep * (combo - 1), Gameplay.coinsExponent));
        if (coins > 0)
            RunEvents.TellCoinsEarned(Gameplay.player.PlayerRigidbody.Position, coins, false);
    }

    public void ResetScoreMultiplier() => SetCombo(0);

    public void IncreaseWrongDirectionMultiplier() => wrongDirectionMultiplier = 2;

    public void ResetWrongDirectionMultiplier() => wrongDirectionMultiplier = 1;

    public void AddScore(int points) => interfaceDistanceScore += points;

    public void IncCheckpointDistance() => maxCheckpointDistance += baseCheckpointDistance;

    public void SetCurrentCurrency(PriceData.CurrencyType currency) => currentCurrency = currency;

    public void OnNewGarageLocationChosen(int locationIndex)
    {
        if (RunEvents.ShownPage() != RunScene.GaragePage)
            return;
        lastGarageLocationIndex = locationIndex;
        RunEvents.TellGarageLocationChosen(locationIndex);
    }

    void SetCombo(int combo)
    {
        scoreDistanceMultiplier = combo;
        ingamePage?.Send(RunMessages.OnScoreMultiplierChange);
    }
}
