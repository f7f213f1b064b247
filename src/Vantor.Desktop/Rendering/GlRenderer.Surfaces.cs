/*
 * Draws meshes and quad batches with the surface shader, using one program for each mix of
 * features. UseSurface works out the mix, makes its program current and binds the texture, then
 * Place and Light set what belongs to the single draw. DescribePass writes what holds for a whole
 * camera pass, and runs only when a program's Pass differs from passNumber. BeginPass has to come
 * before the draws, since they read the pass it stores.
 */
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

sealed partial class GlRenderer
{
    readonly Dictionary<Features, GlProgram> surfacePrograms = [];

    /// <summary>
    /// The switches of the surface shader. Each mix is compiled when first needed, so no pixel pays for what it does not use.
    /// </summary>
    [Flags]
    enum Features { None = 0, Lit = 1, Glossy = 2, Sky = 4, Textured = 8, Field = 16, Fog = 32, Blended = 64, Additive = 128, Still = 256 }

    public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, in Lighting lighting)
    {
        var shading = material.Shading switch
        {
            Shading.Lit => Features.Lit,
            Shading.Glossy => Features.Glossy,
            Shading.Sky => Features.Sky,
            _ => Features.None,
        };
        // Sky shading gets no fog, whatever the material asks for.
        var program = UseSurface(shading, material.Texture, material.Blend, material.Fog && shading != Features.Sky);
        Place(program, localToWorld, material.Color, material.Texture is null ? Matrix3x2.Identity : material.UvTransform);
        if (shading is Features.Lit or Features.Glossy)
            Light(program, localToWorld, lighting);

        SetState(material.Blend, material.DepthTest, material.DepthWrite, material.TwoSided);
        // A mirroring matrix reverses the winding of its triangles, so the front face is swapped
        // or culling would remove the wrong side. A scale of (-1, 1, 1) has determinant -1 and
        // picks Ccw.
        gl.FrontFace(localToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        meshes.Of(mesh).Draw(mesh, subMesh);
    }

    public void DrawQuads(ReadOnlySpan<QuadCorner> corners, in QuadStyle style)
    {
        var program = UseSurface(style.IsDistanceField ? Features.Field : Features.None, style.Texture, style.Blend, style.Fog);
        // The identity matrix means that the corners must already be in world space.
        Place(program, Matrix4x4.Identity, Color.White, Matrix3x2.Identity);
        SetState(style.Blend, style.DepthTest, depthWrite: style.Blend == Blend.Opaque, twoSided: true);
        quads.Draw(corners);
    }

    GlProgram UseSurface(Features features, Texture? texture, Blend blend, bool fog)
    {
        features |= (texture is null ? 0 : Features.Textured) | (fog && pass.Haze.IsOn ? Features.Fog : 0)
            | (blend == Blend.Opaque ? 0 : Features.Blended) | (blend == Blend.Additive ? Features.Additive : 0)
            | (pass.Replacement is null ? 0 : Features.Still);
        // The enum's names become the defines: Lit | Textured prints as "Lit, Textured" and gives
        // LIT and TEXTURED, while no features at all gives NONE.
        if (!surfacePrograms.TryGetValue(features, out var program))
            surfacePrograms[features] = program = new GlProgram(gl, "surface", features.ToString().ToUpperInvariant().Split(", "));

        program.Use();
        if (program.Pass != passNumber)
            DescribePass(program);
        if (texture is not null)
            Bind(texture);
        return program;
    }

    void DescribePass(GlProgram program)
    {
        var haze = pass.Haze;
        // The floor of 0.001 avoids dividing by zero when the haze starts and ends at the same
        // distance.
        float range = Math.Max(haze.End - haze.Start, 0.001f), climb = Math.Max(haze.End, 0.001f) * Sky.GradientSlope;
        program.Pass = passNumber;
        program.Set("viewProjection", pass.ViewProjection);
        program.Set("eye", pass.Eye);
        // The dot product of this plane and a world point runs from 0 at the haze's start to 1 at
        // its end. With a unit forward, a start of 10 and an end of 60, a point 35 ahead gives 25
        // / 50 = 0.5.
        program.Set("fogDensityPlane", new Vector4(haze.Forward, -Vector3.Dot(haze.Forward, pass.Eye) - haze.Start) / range);
        program.Set("fogHeightPlane", new Vector4(Vector3.UnitY, -pass.Eye.Y) / climb);
        program.SetRgb("fogLow", haze.Low);
        program.SetRgb("fogHigh", haze.High);
    }

    static void Place(GlProgram program, in Matrix4x4 localToWorld, Color tint, Matrix3x2 uvTransform)
    {
        program.Set("localToWorld", localToWorld);
        program.Set("tint", tint.ToVector());
        program.Set("uvTransform", uvTransform);
    }

    static void Light(GlProgram program, in Matrix4x4 localToWorld, in Lighting lighting)
    {
        // The inverse transpose keeps normals perpendicular to the surface under uneven scale. A
        // matrix without an inverse, such as one with a zero scale, falls back to the identity.
        program.Set("normalsToWorld", Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity);
        program.Set("toSun", lighting.ToSun);
        program.SetRgb("sunLight", lighting.Sun);
        program.SetRgb("skyLight", lighting.Sky);
        program.SetRgb("bounceLight", lighting.Bounce);
    }
}
