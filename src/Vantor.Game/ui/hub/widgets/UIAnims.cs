namespace Vantor.Game;

/// <summary>Lets the last event of a one-shot clip hide its object.</summary>
public sealed class UIAnims : Component
{
    public void OnDeactivateMe() => Owner.SetActive(false);
}
