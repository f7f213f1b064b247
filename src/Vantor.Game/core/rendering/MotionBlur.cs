/*
 * The camera's movement is measured once per chosen engine step and kept as a matrix that leads
 * from its present space to its earlier clip space. After the camera renders, a disabled helper
 * camera may draw the sharp layers into a borrowed buffer. Processing then draws a velocity
 * texture from the matrix, blends that buffer over it and smears the source along the result. The
 * buffer therefore passes from the render step to the processing step, which returns it to the
 * pool.
 */
using VKR.ImageEffects;

namespace Vantor.Game;

/// <summary>Smears a camera's picture along the camera's own movement, except for chosen layers.</summary>
public sealed class MotionBlur : ImageEffect
{
    const string HelperCameraName = "__noBlurCamera";
    const int VelocityPass = 0;

    public float velocityMultiplier = 2;
    public float blurStrength = 12;

    /// <summary>The layers that stay sharp.</summary>
    public int noBlurMask;
    public UpdateFunction updateFunction = UpdateFunction.FixedUpdate;
    public Quality quality;

    Camera camera = null!;
    Material? blurMaterial;
    Material? blendMaterial;
    Camera? noBlurCamera;
    RenderTexture? noBlurBuffer;
    Matrix4x4 previousViewProjection;

    /// <summary>The engine step in which the camera's movement is measured.</summary>
    public enum UpdateFunction { Update, LateUpdate, FixedUpdate }

    /// <summary>How many samples a smear takes.</summary>
    public enum Quality { Low, Medium, High }

    /// <summary>From the camera's space now to its clip space one update ago.</summary>
    public Matrix4x4 Reprojection { get; private set; }

    protected override void Enable()
    {
        camera = Owner.Require<Camera>();
        // Starting from the present matrix makes the first measurement show no movement, instead
        // of a jump from an empty matrix or from where the camera was when last enabled.
        previousViewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        Measure();

        blurMaterial = Helper.CheckSupport(camera, needDepth: true) ? Helper.CreateMaterial(Shader.MotionBlur, blurMaterial) : null;
        // A mask of 0 makes no helper camera, so if there is none yet, layers chosen later take
        // effect only at the next enabling.
        if (blurMaterial is null || noBlurMask == 0)
            return;

        blendMaterial = Helper.CreateMaterial(Shader.MotionBlurBlend, blendMaterial);
        // The helper is looked up by name and reused if it exists. It stays disabled because it
        // renders only when called upon.
        SceneObject helper = World.Find(HelperCameraName) ?? SceneObject.Create(HelperCameraName, new Camera { Enabled = false });
        noBlurCamera = helper.Require<Camera>();
    }

    protected override void Update() => MeasureIn(UpdateFunction.Update);

    protected override void LateUpdate() => MeasureIn(UpdateFunction.LateUpdate);

    protected override void PhysicsStep() => MeasureIn(UpdateFunction.FixedUpdate);

    protected override void AfterRender()
    {
        if (!noBlurCamera.Exists())
            return;

        noBlurBuffer = RenderTexture.Borrow((int)camera.PixelRect.Width, (int)camera.PixelRect.Height);
        // Copying comes first, since the mask, target, viewport and background set below must
        // replace the copied ones. The full viewport fits a buffer that is already only as large
        // as the camera's own pixel area.
        noBlurCamera.CopyFrom(camera);
        (noBlurCamera.Transform.Position, noBlurCamera.Transform.Rotation) = (Transform.Position, Transform.Rotation);
        (noBlurCamera.LayerMask, noBlurCamera.Target, noBlurCamera.Viewport) = (noBlurMask, noBlurBuffer, new Rect(0, 0, 1, 1));
        (noBlurCamera.Clear, noBlurCamera.Background) = (ClearMode.Color, Color.Clear);
        noBlurCamera.Render(Shader.MotionBlurObject);
    }

    protected override void Process(RenderTexture source, RenderTexture target)
    {
        if (blurMaterial is null)
        {
            Graphics.Blit(source, target);
            return;
        }

        var velocity = RenderTexture.Borrow(source.Width, source.Height);
        DrawVelocity(velocity, blurMaterial);
        blurMaterial.SetTexture("_VelocityBuffer", velocity);
        blurMaterial.SetFloat("_BlurStrength", blurStrength);
        // Pass 0 draws velocity, so the smears follow it: Low is pass 1, Medium 2 and High 3.
        Graphics.Blit(source, target, blurMaterial, VelocityPass + 1 + (int)quality);
        RenderTexture.Return(velocity);
    }

    void DrawVelocity(RenderTexture velocity, Material material)
    {
        material.SetMatrix("_PrevViewProj", Reprojection);
        material.SetFloat("_VelocityMult", velocityMultiplier);
        // The material still holds the last velocity texture, which went back to the pool and may
        // be the very one now being drawn into.
        material.SetTexture("_VelocityBuffer", null);
        Helper.DrawFsQuadRecPos(camera, velocity, material, VelocityPass);
        if (noBlurBuffer is null)
            return;

        Graphics.Blit(noBlurBuffer, velocity, blendMaterial);
        RenderTexture.Return(noBlurBuffer);
        // Clearing the field marks the buffer as handed back, so it is neither blended nor
        // returned a second time.
        noBlurBuffer = null;
    }

    void MeasureIn(UpdateFunction step)
    {
        if (updateFunction == step)
            Measure();
    }

    void Measure()
    {
        // This needs the matrix of the previous step, so it must run before the next line replaces
        // it. For a camera that has not moved, the two views cancel out and only the projection
        // remains.
        Reprojection = camera.CameraToWorldMatrix * previousViewProjection;
        previousViewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
    }
}
