using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>The effects that are shapes of light rather than particles.</summary>
sealed class EffectModels : IModelCatalogue
{
    static readonly Look Veil = new(Blend: Blend.Alpha, IsUnlit: true, TwoSided: true);

    public IEnumerable<ModelRecipe> Models =>
    [
        new("effects/shield", () => Shield()),
        new("effects/tractor_beam", () => Beam("#8CFFB4", top: 0.8f, bottom: 2.2f, alphaAtTop: 0.42f, alphaAtBottom: 0.12f)),
        new("effects/searchlight", () => Searchlight()),
        new("effects/headlights", () => Shape.Floor(4.4f, 9, Surface.Light("#FFE9B078", "effects/headlights")).At(0, 0.07f, 4.3f)),
    ];

    /// <summary>A faceted dome, densest at its rim as the camera behind the car sees it.</summary>
    static Shape Shield()
    {
        Vector3 towardsCamera = Vector3.Normalize(new(0, 0.55f, -0.85f));
        Shape dome = Shape.Sphere(1, new Surface(Vector4.One) { Look = Veil }, sides: 20).Map(vertex =>
        {
            float rim = Step(0.8f, 0.1f, Math.Abs(Vector3.Dot(Vector3.Normalize(vertex.Position), towardsCamera)));
            return vertex with { Color = Vector4.Lerp(Colors.Hex("#2E9BFF14"), Colors.Hex("#8FEFFF88"), rim) };
        });
        return dome.Mottled(0.12f).Cut(new(0, -0.3f, 0), Vector3.UnitY).Scaled(1.75f, 1.7f, 3.2f).At(0, 0.58f, 0);
    }

    /// <summary>It shines along -z and three metres down, for the game aims it three metres above the spot.</summary>
    static Shape Searchlight() =>
        Beam("#FFF6C8", top: 0.2f, bottom: 1.9f, alphaAtTop: 0.5f, alphaAtBottom: 0.02f).Scaled(1, 20, 1).Turned(81.5f, 0, 0);

    /// <summary>An open cone that hangs one metre down from the origin.</summary>
    static Shape Beam(string color, float top, float bottom, float alphaAtTop, float alphaAtBottom) =>
        Shape.Cone(bottom, top, 1, Surface.Matte(color) with { Look = Veil }, sides: 20)
            .Without(face => face.A.Position.Y == face.B.Position.Y && face.B.Position.Y == face.C.Position.Y)
            .Map(vertex => vertex with { Color = vertex.Color with { W = float.Lerp(alphaAtBottom, alphaAtTop, vertex.Position.Y) } })
            .At(0, -1, 0);
}
