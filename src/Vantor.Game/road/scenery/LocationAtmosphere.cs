namespace Vantor.Game;

/// <summary>Gives the world its location's sky, fog and sunlight.</summary>
public class LocationAtmosphere : Component
{
    public Sky sky = null!;
    public float fogStart, fogEnd;

    /// <summary>The way from the ground to the sun.</summary>
    public Vector3 towardsSun = Vector3.UnitY;

    public Color sunColor = Color.White, skyLight = Color.Gray, bounceLight = Color.Gray;
    public float sunIntensity = 1;

    protected override void Enable()
    {
        Atmosphere.Sky = sky;
        Atmosphere.Fog = true;
        Atmosphere.FogColor = sky.Horizon;
        (Atmosphere.FogStart, Atmosphere.FogEnd) = (fogStart, fogEnd);

        // By path, because the menus switch the light off.
        var sun = LevelRoot.Instance.Owner.Child<Light>(Tags.GameLight);
        sun.Transform.Rotation = Rotations.LookAlong(-towardsSun);
        (sun.Color, sun.Intensity, sun.SkyColor, sun.BounceColor) = (sunColor, sunIntensity, skyLight, bounceLight);
    }
}
