namespace Vantor.Engine;

/// <summary>One of the image-effect programs that every device supplies. Matrices are the camera's own: z runs forward.</summary>
public sealed class Shader
{
    Shader(string name) => Name = name;

    /// <summary>
    /// Pass 0 writes each pixel's movement from "_PrevViewProj" (view space to the last frame's clip space) and "_VelocityMult".
    /// Passes 1 to 3 smear the source along "_VelocityBuffer" by "_BlurStrength", with more samples each.
    /// </summary>
    public static Shader MotionBlur { get; } = new("Hidden/VKR/MotionBlur");

    /// <summary>For <see cref="Camera.Render"/>: marks whatever the camera sees as standing still.</summary>
    public static Shader MotionBlurObject { get; } = new("Hidden/VKR/MotionBlurObject");

    /// <summary>Lays the source over the target by its alpha.</summary>
    public static Shader MotionBlurBlend { get; } = new("Hidden/MotionBlurBlend");

    /// <summary>Passes 0 to 2 blur across with 3, 5 and 7 samples; passes 3 to 5 blur upwards.</summary>
    public static Shader GaussianBlur { get; } = new("Hidden/VKR/GaussianBlur");

    /// <summary>
    /// Mixes "_Blurred" into the source outside the focus: "_CurveParams" (near and far slope, start, end) and "_Strength".
    /// </summary>
    public static Shader DepthOfField { get; } = new("Hidden/VKR/DepthOfField");

    static readonly Shader[] all = [MotionBlur, MotionBlurObject, MotionBlurBlend, GaussianBlur, DepthOfField];

    public string Name { get; }
    public bool IsSupported => Graphics.SupportsImageEffects;

    public static Shader? Find(string name) => Array.Find(all, shader => shader.Name == name);
}
