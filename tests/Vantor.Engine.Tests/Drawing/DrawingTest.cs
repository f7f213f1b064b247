/*
 * Serves as the graphics device itself, so that a test can read what a frame asked for. A test
 * places its components and calls Draw, which installs this object as Graphics.Device; DrawFrame
 * then calls back into the interface methods, and these fill the lists that the test compares.
 */
namespace Vantor.Engine.Tests;

/// <summary>A headless world with a device that writes down what it is asked to draw.</summary>
public abstract class DrawingTest : EngineTest, IGraphicsDevice
{
    protected List<CameraPass> Passes { get; } = [];
    protected List<string> Calls { get; } = [];
    protected List<QuadCorner> Corners { get; } = [];
    protected List<BlitPass> Blits { get; } = [];
    /// <summary>
    /// Turned off where allocation is measured; Blit records regardless.
    /// </summary>
    protected bool IsRecording { get; set; } = true;

    void IGraphicsDevice.BeginPass(in CameraPass pass)
    {
        if (IsRecording)
            Passes.Add(pass);
    }

    void IGraphicsDevice.DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, in Lighting lighting)
    {
        if (IsRecording)
            Calls.Add(material.Shading == Shading.Sky ? "sky" : material.Name);
    }

    void IGraphicsDevice.DrawQuads(ReadOnlySpan<QuadCorner> corners, in QuadStyle style)
    {
        if (!IsRecording)
            return;
        // A quad has four corners, so eight corners with a texture named "coin" are noted as "coin
        // x2".
        Calls.Add($"{style.Texture?.Name} x{corners.Length / 4}");
        Corners.AddRange(corners);
    }

    void IGraphicsDevice.Blit(in BlitPass pass) => Blits.Add(pass);

    void IGraphicsDevice.Release(RenderTexture texture) { }

    protected void Draw()
    {
        // Blits is not emptied here, so it adds up over repeated calls.
        Passes.Clear();
        Calls.Clear();
        Corners.Clear();
        Graphics.Device = this;
        Graphics.DrawFrame();
        Graphics.Device = null;
    }

    protected static T Place<T>(T component, float x = 0, float y = 0, float z = 0) where T : Component
    {
        // The component is handed back so that callers can go on setting it up after it is in the
        // world.
        SceneObject.Create(typeof(T).Name, component).Transform.Position = new(x, y, z);
        return component;
    }

    protected static MeshRenderer Slab(string name, Blend blend = Blend.Opaque) =>
        new() { Mesh = Mesh.Quad(), SharedMaterial = new Material { Name = name, Blend = blend } };

    protected static Sprite Picture(string name) => new(new Texture(100, 100) { Name = name }, new Rect(0, 0, 100, 100), new(0.5f), 100);
}
