namespace Vantor.Game;

/// <summary>The marker of the player or of a friend on the rank bar; it sparkles while it moves.</summary>
public sealed class UIRankPlayer : Component
{
    public UITextField? rankTagTextfield;
    public SpriteRenderer icon = null!;
    public ParticleEmitter? fx;

    [NotCloned] public bool fxPlaying;

    public void Initialize(Sprite? iconSprite, string? text)
    {
        if (text is not null)
            rankTagTextfield?.Write(text);
        if (iconSprite is not null)
            icon.Sprite = iconSprite;
        if (!fx.Exists())
            return;
        fx.PlayOnActivation = true;
        fx.Owner.SetActive(false);
    }

    public void StartFX()
    {
        if (fxPlaying)
            return;
        fxPlaying = true;
        fx?.Owner.SetActive(true);
        fx?.Play();
    }

    public void StopFX()
    {
        if (!fxPlaying)
            return;
        fxPlaying = false;
        fx?.Stop();
    }
}
