namespace Vantor.Game;

/// <summary>Effects that the events of a UI clip can call for.</summary>
public sealed class UIGenericEvents : Component
{
    public void UnlockAndShakeCam()
    {
        World.FindByTag(Tags.MainCamera)?.Send(nameof(FollowCharacter.StartShakeCamera), new FollowCharacter.ShakeData(0.2f, 0.4f, 0.5f));
        VantorInterfaceSounds.Instance.PlayUnlockSound();
    }

    public void PlayNewMissionSound() => VantorSounds.Instance.PlayGeneralGameSound(VantorSounds.GeneralGameSounds.MissionCompleted);
}
