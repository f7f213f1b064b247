/*
 * Puts one set of materials on a display model's parts, passing over those named in
 * unaffectObjects. Both public methods lead to Dress, which needs at least one material.
 */
namespace Vantor.Game;

/// <summary>Dresses a special vehicle on display in its locked look or its own colours.</summary>
public sealed class LockedBehaviour : Component
{
    public List<string> unaffectObjects = ["baron_propellers"];

    public void OnObjectLocked(Material[] lockedMaterial, MeshRenderer[] objectsToAffect) => Dress(objectsToAffect, lockedMaterial);

    public void OnObjectUnlocked(Material[] defaultMaterial, MeshRenderer[] objectsToAffect) => Dress(objectsToAffect, defaultMaterial);

    void Dress(MeshRenderer[] parts, Material[] materials)
    {
        foreach (MeshRenderer part in parts)
        {
            SceneObject owner = part.Owner;
            if (unaffectObjects.Contains(owner.Name))
                continue;

            // The part's name decides: a pl_ufo part takes the whole array, others just the first
            // material.
            if (owner.Name.Contains("pl_ufo"))
                part.SharedMaterials = materials;
            else
                part.SharedMaterial = materials[0];

            // The biplane's second material belongs to its first child.
            if (owner.Name.Contains("pl_biplane") && owner.Children.Count > 0 && materials.Length > 1)
                owner.Children[0].Get<Renderer>()?.SharedMaterial = materials[1];
        }
    }
}
