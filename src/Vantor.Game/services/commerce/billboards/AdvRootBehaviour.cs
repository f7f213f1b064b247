namespace Vantor.Game;

/// <summary>Keeps the ad tags that were prepared ahead, and so their adverts, from one level to the next.</summary>
public sealed class AdvRootBehaviour : Component
{
    protected override void Wake() => Owner.KeepAcrossLoads();
}
