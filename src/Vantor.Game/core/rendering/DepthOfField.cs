/*
 * Enabling asks the camera for a depth texture and makes two materials, one for the blur and one
 * for the final mix. Each picture is then shrunk and blurred into a borrowed texture, which the
 * second shader receives together with the source and the edges of the focus band. If either
 * material is missing, the picture passes through unchanged. Disabling gives the camera back its
 * earlier depth mode.
 */
using VKR.ImageEffects;

namespace Vantor.Game;

/// <summary>Blurs what a camera sees in front of and behind a band of focus.</summary>
public sealed class DepthOfField : ImageEffect
{
    /// <summary>How far after its pass across a kernel's pass upwards comes.</summary>
    const int UpwardPassOffset = 3;

    public Shader blurShader = Shader.GaussianBlur;
    public Shader dofShader = Shader.DepthOfField;
    public DownsampleSize downsample = DownsampleSize.x2;
    public GaussianBlurKernelSize blurKernelSize = GaussianBlurKernelSize.x5;
    public float focalForegroundSmooth = 20;
    public float focalBackgroundSmooth = 20;

    /// <summary>The depth of the sharp band, in world units.</summary>
    public float focalSize = 2;

    /// <summary>Without one, the focus lies halfway to the far plane.</summary>
    public Transform? focalPoint;
    public float strength = 1;

    Camera camera = null!;
    Material? blurMaterial;
    Material? dofMaterial;
    DepthTextureMode previousDepthMode;

    protected override void Enable()
    {
        camera = Owner.Require<Camera>();
        // Must be read before the support check, which adds the depth flag to the camera's mode.
        previousDepthMode = camera.DepthTextureMode;
        bool isSupported = Helper.CheckSupport(camera, needDepth: true);
        blurMaterial = isSupported ? Helper.CreateMaterial(blurShader, blurMaterial) : null;
        dofMaterial = isSupported ? Helper.CreateMaterial(dofShader, dofMaterial) : null;
    }

    protected override void Disable() => camera.DepthTextureMode = previousDepthMode;

    protected override void Process(RenderTexture source, RenderTexture target)
    {
        if (blurMaterial is null || dofMaterial is null)
        {
            Graphics.Blit(source, target);
            return;
        }

        RenderTexture blurred = Blur(source);
        dofMaterial.SetVector("_CurveParams", FocusCurve());
        dofMaterial.SetFloat("_Strength", strength);
        dofMaterial.SetTexture("_Blurred", blurred);
        Graphics.Blit(source, target, dofMaterial);
        RenderTexture.Return(blurred);
    }

    /// <summary>
    /// The caller owns the result and must return it to the pool after its last draw.
    /// </summary>
    RenderTexture Blur(RenderTexture source)
    {
        // The enum's value is a shift: x4 has the value 2, so a width of 1920 becomes 480.
        var blurred = RenderTexture.Borrow(source.Width >> (int)downsample, source.Height >> (int)downsample);
        Graphics.Blit(source, blurred);
        if (blurKernelSize != GaussianBlurKernelSize.x0)
        {
            var halfway = RenderTexture.Borrow(blurred.Width, blurred.Height);
            Graphics.Blit(blurred, halfway, blurMaterial, (int)blurKernelSize);
            // With x5, whose value is 1, pass 1 blurs across into the second texture and pass 4
            // blurs upwards back into the first.
            Graphics.Blit(halfway, blurred, blurMaterial, (int)blurKernelSize + UpwardPassOffset);
            RenderTexture.Return(halfway);
        }
        return blurred;
    }

    Vector4 FocusCurve()
    {
        float focalSize01 = Maths.Clamp01(focalSize / camera.Far);
        float focalDistance01 = focalPoint.Exists() ? Maths.Clamp01(camera.WorldToViewport(focalPoint.Position).Z / camera.Far) : 0.5f;
        // Both edges are fractions of the far distance. With a far plane at 100, a size of 2 and
        // no focal point, the band runs from 0.49 to 0.51. The edges are not clamped, so a focus
        // at 0 starts the band at -0.01.
        return new(focalForegroundSmooth, focalBackgroundSmooth, focalDistance01 - focalSize01 / 2, focalDistance01 + focalSize01 / 2);
    }
}
