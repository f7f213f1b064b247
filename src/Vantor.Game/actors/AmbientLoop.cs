namespace Vantor.Game;

/// <summary>Plays its object's looping sound for as long as the object is shown, under the player's sound settings.</summary>
public sealed class AmbientLoop : Component
{
    protected override void Enable() => CurrentRun.Play(Owner.Require<SoundSource>());
}
