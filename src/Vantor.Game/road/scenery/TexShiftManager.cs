/*
 * Sets the texture offset of each listed material every frame through TextureShifter.Scroll, which
 * derives it from the total time, so no progress is stored here. The offset lives on the material
 * itself and would outlast the scrolling, so it is zeroed when an entry is removed or the manager
 * is destroyed.
 */
namespace Vantor.Game;

/// <summary>Scrolls the textures of shared materials, for everything that uses them at once.</summary>
public class TexShiftManager : Singleton<TexShiftManager>
{
    public List<TexShiftDesc> texShiftDescs = [];

    protected override void Update()
    {
        foreach (var desc in texShiftDescs)
            TextureShifter.Scroll(desc.material, desc.dt, desc.shift, desc.smooth);
    }

    protected override void Destroy()
    {
        foreach (var desc in texShiftDescs)
            desc.material.TextureOffset = Vector2.Zero;
        base.Destroy();
    }

    public void AddMaterial(Material material, float dt, float shiftX, float shiftY, bool smooth)
    {
        // One entry for each material: with two, both would set the offset and the later one would
        // win.
        texShiftDescs.RemoveAll(desc => desc.material == material);
        texShiftDescs.Add(new TexShiftDesc { material = material, dt = dt, shift = new Vector2(shiftX, shiftY), smooth = smooth });
    }

    public void RemoveMaterial(Material material)
    {
        // A material that was not listed keeps its offset.
        if (texShiftDescs.RemoveAll(desc => desc.material == material) > 0)
            material.TextureOffset = Vector2.Zero;
    }

    /// <summary>How one material scrolls: by <see cref="shift"/> every <see cref="dt"/> seconds.</summary>
    [SceneData]
    public class TexShiftDesc
    {
        public Material material = null!;
        public float dt = 1;
        public Vector2 shift = Vector2.UnitX;
        public bool smooth = true;
    }
}
