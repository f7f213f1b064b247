/*
 * Looks for a replacement each time the object is enabled, and keeps the present sprite if none is
 * found.
 */
namespace Vantor.Game;

/// <summary>Swaps its sprite for the version in the player's language, when there is one.</summary>
public sealed class LocalizedSprite : Component
{
    const string Folder = "localizedSprites/";
    const int SuffixLength = 3;

    protected override void Enable()
    {
        if (Owner.Get<SpriteRenderer>() is not { Sprite: { } sprite } renderer)
            return;
        string name = Path.GetFileName(sprite.Name);
        if (name.EndsWith("str", StringComparison.Ordinal))
            return;

        string suffix = "_" + VantorDataLoader.Instance.localeToUse;
        // With the locale "de", "play_en" is sought first as "play_de", then as "play_en_de".
        // Names of three characters or fewer stay whole.
        string stem = name.Length > SuffixLength ? name[..^SuffixLength] : name;
        renderer.Sprite = Assets.FindSprite(Folder + stem + suffix) ?? Assets.FindSprite(Folder + name + suffix) ?? sprite;
    }
}
