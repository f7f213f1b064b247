/*
 * Runs the chase up the leaderboard during a run. OnGameplayStarted clears the old state and
 * starts BeginChase, which waits for the scores, queues them and picks the first one to beat.
 * Update compares that score with the distance driven, and MoveOnFrom takes the next from the
 * queue and records a swap. PlaySwap shows one swap at a time, and OnSwapAnimationFinished then
 * plays the next or settles on the current state. SetUIReferences has to come before the first
 * run, since starting one already uses the rank display.
 */
using KvSocialApiUtils;
using static Vantor.Game.UIIngameRanks;

namespace Vantor.Game;

/// <summary>Races the player against the location's leaderboard: shows the next score to beat, and moves on when it falls.</summary>
public partial class VantorIngameHiScoreCheck : Singleton<VantorIngameHiScoreCheck>
{
    /// <summary>
    /// The last state asked for through ShowSlot, kept so that ShowRanksBackAgain can apply it
    /// again.
    /// </summary>
    readonly Dictionary<Position, bool> ranksVisibilityByPosition = new() { [Position.Focus] = false, [Position.Enter] = false };
    readonly Queue<ScoreData> better_hiScoresQueue = [];
    /// <summary>
    /// Scores can fall faster than the animation plays, so their swaps wait here in order.
    /// </summary>
    readonly Queue<SwapData> swapDataQueue = [];

    bool isInGameplay;
    bool hasReachedTopOfTheLeaderboard;
    bool bothRanksAreVisible;
    bool isPlayingSwapAnimation;
    /// <summary>
    /// Null before the first score is drawn, and again once the queue has run out.
    /// </summary>
    ScoreData? currentScoreToBeat;

    UIIngamePage ingamePage = null!;
    UIIngameRanks ingameRanks = null!;
    UISharedData uiSharedData = null!;

    public bool IsInGameplay => isInGameplay;
    public bool HasReachedTopOfTheLeaderboard => hasReachedTopOfTheLeaderboard;

    protected override void Wake()
    {
        base.Wake();
        Owner.KeepAcrossLoads();
    }

    protected override void Update()
    {
        if (!isInGameplay)
            return;

        if (currentScoreToBeat is not null && !hasReachedTopOfTheLeaderboard)
        {
            // The comparison is strict: a score of 1000 falls once the shown distance is above
            // 1000, not at 1000 itself. One score at most falls per frame.
            if (currentScoreToBeat.Score < uiSharedData.interfaceDistance)
                MoveOnFrom(currentScoreToBeat);
            else if (!isPlayingSwapAnimation)
                ingameRanks.UpdateMeters(Position.Focus, (int)MetersToBeatNextOpponent);
        }
        if (!bothRanksAreVisible)
        {
            ingameRanks.HideRank(Position.Focus);
            ingameRanks.HideRank(Position.Enter);
        }
    }

    public void SetUIReferences(UIIngamePage page, UIIngameRanks ranks)
    {
        ingamePage = page;
        uiSharedData = UISharedData.Instance;
        Asserts.Assert(ingamePage.Exists());
        // The rank display is replaced only when the one held no longer exists, whereas the page
        // is taken over on every call.
        if (!ingameRanks.Exists())
            ingameRanks = ranks;
    }

    public void OnGameplayStarted()
    {
        ingameRanks.ResetPositions();
        // This must come before StartRoutine, because it stops all routines and would end the new
        // chase as well.
        OnGameplayFinished();
        currentScoreToBeat = null;
        StartRoutine(BeginChase());
    }

    public void OnGameplayFinished()
    {
        // A BeginChase still waiting for scores would otherwise carry on into the next run.
        // currentScoreToBeat is left alone here, so the next rival's data can still be read after
        // the run.
        StopAllRoutines();
        isInGameplay = hasReachedTopOfTheLeaderboard = isPlayingSwapAnimation = false;
        better_hiScoresQueue.Clear();
        swapDataQueue.Clear();
        ShowSlots(focus: false, enter: false);
    }

    public void OnGameplayRestart() => OnGameplayFinished();

    public void OnSwapAnimationFinished()
    {
        // Cleared first, so that Update may refresh the metres again; PlaySwap sets it anew if
        // another swap is waiting.
        isPlayingSwapAnimation = false;
        if (!isInGameplay)
            return;

        if (swapDataQueue.Count > 0)
        {
            StartRoutine(PlaySwap());
        }
        else if (currentScoreToBeat is null)
        {
            // An empty swap queue and no score to beat mean that the player leads, so the player's
            // own entry stands there as rank 1 without metres.
            ShowSlots(focus: true, enter: false);
            ingameRanks.SetRank(Position.Focus, 1, PlayerName, 0, VantorKvSocialApiData.Instance.GetPicture());
            ingameRanks.HideMeters(Position.Focus);
        }
        else
        {
            // FillSwapSlot hid the metres of both slots. Those of Enter are turned on again here,
            // those of Focus in ShowScoreToBeat.
            ingameRanks.ShowMeters(Position.Enter);
            ShowScoreToBeat(currentScoreToBeat);
        }
    }

    public void ShowRanksBackAgain()
    {
        if (!isInGameplay)
            return;
        bothRanksAreVisible = true;
        ShowSlots(ranksVisibilityByPosition[Position.Focus], ranksVisibilityByPosition[Position.Enter]);
    }

    IEnumerator<Wait> BeginChase()
    {
        while (!Social.ScoresForIngameAreReady || VantorTutorialManager.Instance.tutorialActive)
            yield return Wait.NextFrame;
        // Null scores end the routine before the chase starts, and the friend markers are not
        // initialized either.
        if (Social.LastRequestedScores is not { } scores)
            yield break;

        // The weakest rank comes first: ranks 1, 2 and 3 are queued as 3, 2, 1, so the player
        // climbs towards rank 1.
        foreach (var score in scores.OrderByDescending(score => score.Rank))
            better_hiScoresQueue.Enqueue(score);
        // An empty leaderboard leaves all three unset, and Update then does nothing.
        isInGameplay = bothRanksAreVisible = better_hiScoresQueue.TryDequeue(out currentScoreToBeat);
        if (currentScoreToBeat is not null)
        {
            ShowScoreToBeat(currentScoreToBeat);
            if (RunScene.IsOnIngamePage)
                ingamePage.ShowFBAdvise(Facebook.IsLoggedIn);
        }
        VantorGameplay.Instance.Require<VantorFBFriendsSpawner>().Initialize();
    }

    void MoveOnFrom(ScoreData beaten)
    {
        // Running out of scores sets currentScoreToBeat to null and ends the comparisons in
        // Update.
        hasReachedTopOfTheLeaderboard = !better_hiScoresQueue.TryDequeue(out currentScoreToBeat);
        swapDataQueue.Enqueue(new SwapData(beaten, currentScoreToBeat ?? PlayerAtTheTop()));
        // If B falls while the swap from A to B is playing, the swap from B to C stays queued
        // until OnSwapAnimationFinished starts it.
        if (!isPlayingSwapAnimation)
            StartRoutine(PlaySwap());
    }

    IEnumerator<Wait> PlaySwap()
    {
        // Stays set after this routine has ended, until OnSwapAnimationFinished or the end of the
        // run clears it.
        isPlayingSwapAnimation = true;
        while (!bothRanksAreVisible)
            yield return Wait.NextFrame;

        var swap = swapDataQueue.Dequeue();
        FillSwapSlot(Position.Focus, swap.old_better);
        FillSwapSlot(Position.Enter, swap.new_better);
        ShowSlots(focus: true, enter: true);
        ingameRanks.PlayTransitionAnimation();
    }

    void FillSwapSlot(Position slot, ScoreData score)
    {
        // The 0 metres are not seen, as the next call hides them.
        ingameRanks.SetRank(slot, score.Rank, score.Name, 0, SwapPictureOf(score));
        ingameRanks.HideMeters(slot);
    }

    void ShowScoreToBeat(ScoreData score)
    {
        ShowSlots(focus: true, enter: false);
        ingameRanks.ShowMeters(Position.Focus);
        ingameRanks.SetRank(Position.Focus, score.Rank, score.Name, (int)MetersToBeatNextOpponent, NextOpponentsPicture);
    }

    void ShowSlots(bool focus, bool enter)
    {
        ShowSlot(Position.Focus, focus);
        ShowSlot(Position.Enter, enter);
    }

    void ShowSlot(Position slot, bool visible)
    {
        ranksVisibilityByPosition[slot] = visible;
        if (visible)
            ingameRanks.ShowRank(slot);
        else
            ingameRanks.HideRank(slot);
    }

    /// <summary>A score that has just been beaten, and the one that takes its place.</summary>
    public readonly record struct SwapData(ScoreData old_better, ScoreData new_better);
}
