namespace Vantor.Game;

/// <summary>Sets the sorting order of its object's particles.</summary>
public class ChangeParticleSystemSortingOrder : Component
{
    public int NewSortingOrder;

    protected override void Start() => Owner.Require<ParticleEmitter>().SortingOrder = NewSortingOrder;
}
