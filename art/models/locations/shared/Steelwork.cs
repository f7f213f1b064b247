namespace Vantor.Art;

/// <summary>Girders and frames, of steel or timber.</summary>
static class Steelwork
{
    /// <summary>Two chords along x with a zigzag between them, standing on the origin.</summary>
    public static Shape Lattice(float width, float height, int diagonals, float thickness, Surface surface)
    {
        Vector3 Joint(int i) => new(width * i / diagonals - width / 2, i % 2 * height + thickness, 0);
        return Shape.Box(width, 1.6f * thickness, 1.6f * thickness, surface).Repeated(2, 0, height, 0)
            + Shape.Each(diagonals, i => Strut(Joint(i), Joint(i + 1), thickness, surface));
    }

    /// <summary>A thin rod of as few faces as can be, for where its ends are hidden.</summary>
    public static Shape Strut(Vector3 from, Vector3 to, float thickness, Surface surface)
    {
        var along = Vector3.Normalize(to - from);
        return Shape.Beam(from, to, thickness, surface, sides: 3).Without(face => Math.Abs(Vector3.Dot(face.Normal, along)) > 0.95f);
    }

    /// <summary>Four cross-braced legs that lean in from one width to another.</summary>
    public static Shape Trestle(float width, float topWidth, float height, int tiers, float thickness, Surface surface)
    {
        Vector3 Corner(int side, int tier) =>
            new Vector3(side, 0, -1) * float.Lerp(width, topWidth, (float)tier / tiers) / 2 + Vector3.UnitY * height * tier / tiers;
        var bracing = Shape.Each(tiers, tier => Strut(Corner(-1, tier), Corner(1, tier + 1), thickness / 2.5f, surface).Mirrored()
            + Strut(Corner(-1, tier + 1), Corner(1, tier + 1), thickness / 2, surface));
        return (Strut(Corner(1, 0), Corner(1, tiers), thickness, surface) + bracing).Around(4);
    }
}
