namespace Vantor.Game;

public sealed partial class PoliceBehaviour
{
    /// <summary>The end of the road from which a police car joins the run.</summary>
    public enum EnterStyle { FromBehind, FromFront }

    /// <summary>The stages of a police car's visit.</summary>
    public enum EnemyState { Approaching, KeepDistance, GoAway, CanBeDestroyed, WaitingMyTurn }
}
