/*
 * Draws the passes of blur, motion blur and depth of field, and plain copies. Blit aims at the
 * target, gets a program from UseEffect, lets DescribeEffect fill its uniforms from the material,
 * and draws one triangle. Unit 0 takes the source, unit 1 the material's second texture and unit 2
 * the scene's depth.
 */
using Silk.NET.OpenGL;
using Shader = Vantor.Engine.Shader;

namespace Vantor.Desktop;

sealed partial class GlRenderer
{
    const int BlurSizes = 3;

    readonly Dictionary<string, GlProgram> effectPrograms = [];
    /// <summary>
    /// The core profile needs a vertex array bound for a draw, even one that reads no vertex
    /// buffer.
    /// </summary>
    readonly uint emptyArray;

    public void Blit(in BlitPass blit)
    {
        Aim(blit.Target, blit.Area);
        var material = blit.Material;
        var program = UseEffect(material?.Shader, blit.Pass);
        if (material is not null)
            DescribeEffect(program, material, blit);
        if (blit.Source is not null)
            Bind(blit.Source);

        SetState(material?.Shader == Shader.MotionBlurBlend ? Blend.Alpha : Blend.Opaque, depthTest: false, depthWrite: false,
            twoSided: true);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    GlProgram UseEffect(Shader? shader, int passIndex)
    {
        // A missing material, or a shader not named here, ends as COPY.
        string effect = shader == Shader.MotionBlur ? (passIndex == 0 ? "VELOCITY" : "SMEAR")
            : shader == Shader.GaussianBlur ? "BLUR"
            : shader == Shader.DepthOfField ? "FOCUS"
            : "COPY";
        if (!effectPrograms.TryGetValue(effect, out var program))
            effectPrograms[effect] = program = new GlProgram(gl, "effect", [effect]);
        program.Use();
        return program;
    }

    void DescribeEffect(GlProgram program, Material material, in BlitPass blit)
    {
        bool isBlur = material.Shader == Shader.GaussianBlur;
        // Blur passes 0 to 2 step along x with a reach of 1, 2 and 3, and passes 3 to 5 repeat
        // those along y. Other effects get twice their pass number.
        program.Set("reach", isBlur ? blit.Pass % BlurSizes + 1 : 2 * blit.Pass);
        program.Set("blurStep", (blit.Source?.TexelSize ?? default) * (blit.Pass < BlurSizes ? Vector2.UnitX : Vector2.UnitY));
        program.Set("reprojection", material.GetMatrix("_PrevViewProj"));
        program.Set("velocityScale", material.GetFloat("_VelocityMult"));
        program.Set("smearLength", material.GetFloat("_BlurStrength"));
        program.Set("focusCurve", material.GetVector("_CurveParams"));
        program.Set("focusStrength", material.GetFloat("_Strength"));

        gl.ActiveTexture(TextureUnit.Texture1);
        program.Set("second", 1);
        if ((material.GetTexture("_VelocityBuffer") ?? material.GetTexture("_Blurred")) is { } second)
            Bind(second);

        if (blit is { Scene: { } scene, Camera: { } camera })
        {
            gl.ActiveTexture(TextureUnit.Texture2);
            gl.BindTexture(TextureTarget.Texture2D, targets.Of(scene).Depth);
            program.Set("sceneDepth", 2);
            program.Set("farCorner", new Vector3(camera.HalfSizeAt(camera.Far), camera.Far));
            // Planes at 0.1 and 100 give 0.001.
            program.Set("nearShare", camera.Orthographic ? 1 : camera.Near / camera.Far);
        }
        // Bind uses whichever unit is active, so unit 0 must be active again before the source or
        // a later surface texture is bound.
        gl.ActiveTexture(TextureUnit.Texture0);
    }
}
