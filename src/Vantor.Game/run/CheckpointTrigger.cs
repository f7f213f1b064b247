/*
 * Counts the car's entry once for two achievements and for the listeners of RunEvents; the entered
 * flag swallows further entries until the car leaves or the gate is enabled again.
 */
using static Vantor.Game.VantorAchievements;

namespace Vantor.Game;

/// <summary>A checkpoint gate: reports the player's car driving through it.</summary>
public class CheckpointTrigger : Component
{
    bool entered;

    protected override void Enable() => entered = false;

    protected override void TriggerEnter(Collider other)
    {
        // Other cars never set the flag, so they cannot use up the player's entry.
        if (entered || other.Owner.Tag != Tags.Player)
            return;
        entered = true;
        VantorAchievements.Instance.AchievementEvent(AchievementType.CHECKPOINT_EASY, 1);
        VantorAchievements.Instance.AchievementEvent(AchievementType.CHECKPOINT_HARD, 1);
        RunEvents.TellCheckpointPassed();
    }

    protected override void TriggerExit(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
            entered = false;
    }
}
