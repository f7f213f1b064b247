namespace Vantor.Scenes;

/// <summary>The materials of the roadside billboards. Each shows the game's own poster until its sponsor's file has been read.</summary>
public static class SponsorPictures
{
    static readonly string[] Sponsors = ["fizzwick", "gripmoor", "noodlenaut"];

    static readonly Material[] Materials =
        [.. Sponsors.Select(sponsor => new Material { Name = "sponsor_" + sponsor, Shading = Shading.Unlit, Texture = HousePoster })];

    static Texture HousePoster => Assets.Texture("sponsors/house");

    /// <summary>The shared material of the billboards tagged Sponsor (0), Sponsor2 (1) or Sponsor3 (2), twice as wide as high.</summary>
    public static Material Material(int index) => Materials[index];

    public static ExternalTexturesManager Manager() => new()
    {
        tagsEnable = Enum.GetValues<ExternalTexturesManager.SponsorTags>(),
        defaultImages = [HousePoster],
        texturesList = [.. Sponsors.Select((sponsor, i) => new ExternalTexturesManager.ExternalTextureItem
        {
            url = $"assets/textures/sponsors/{sponsor}.png",
            material = Materials[i],
        })],
    };
}
