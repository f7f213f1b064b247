namespace Vantor.Game;

// Adverts from the ad network: each billboard material gets an ad tag for the zone of its picture's size.
public sealed partial class ExternalTexturesManager
{
    /// <summary>One of the ad network's zones, and the billboards that are prepared for it.</summary>
    [SceneData]
    public sealed class ReloadedImageDefinition
    {
        /// <summary>The picture size that the zone serves, such as "512x256".</summary>
        public string description = "";

        public string baseURL = "";
        public int zoneId;
        public string location = "";
        public int billboardMaxNum;
        public Material sourceMaterial = null!;
    }

    /// <summary>The materials are prepared ahead of the level and handed out when it starts.</summary>
    public bool preloadReloadedADV;

    public List<ReloadedImageDefinition> reloadedImages = [];

    readonly List<Material> materialList = [];
    readonly List<Material> preloadedMaterial = [];
    SceneObject? parentObj;

    IEnumerable<MeshRenderer> Billboards =>
        tagsEnable.SelectMany(tag => World.FindAllByTag(tag.ToString())).Select(billboard => billboard.Require<MeshRenderer>());

    public void InitializeReloadedSDK()
    {
        materialList.Clear();
        LoadDefaultTextures();
    }

    public void OnLevelStarted()
    {
        if (!enableReloadedSDK)
            return;

        if (preloadReloadedADV)
            AssignMaterials();
        else
            InitializeReloadedSDK();
    }

    public void PreloadReloadedTextures()
    {
        preloadedMaterial.Clear();
        foreach (var zone in reloadedImages)
        {
            for (int i = 0; i < zone.billboardMaxNum; i++)
            {
                var material = zone.sourceMaterial.Copy();
                material.Name = $"sponsor{i}";
                preloadedMaterial.Add(material);
            }
        }

        var root = CreateReloadedGO(preloadedMaterial);
        if (preloadReloadedADV)
            root.Add<AdvRootBehaviour>();
    }

    public void FillMaterialList()
    {
        materialList.AddRange(
            Billboards.SelectMany(billboard => billboard.Materials).Where(material => CheckSponsorMaterial(material.Name)));
        CreateReloadedGO(materialList);
    }

    public void AssignMaterials()
    {
        if (preloadedMaterial.Count == 0)
            return;

        foreach (var (index, billboard) in Billboards.Index())
            billboard.SharedMaterials = [preloadedMaterial[index % preloadedMaterial.Count]];
    }

    /// <summary>Goes by the start of the name, so that a renderer's own copy of a sponsor material counts too.</summary>
    public bool CheckSponsorMaterial(string materialName) =>
        texturesList.Exists(item => materialName.StartsWith(item.material.Name, StringComparison.Ordinal));

    public ReloadedImageDefinition? GetReloadedImageDefinition(string sizeKey)
    {
        var zone = reloadedImages.Find(candidate => candidate.description == sizeKey);
        if (zone is null)
            Log.Warning("*** NO RELOADED IMAGE DEFINED FOR " + sizeKey);
        return zone;
    }

    SceneObject CreateReloadedGO(List<Material> materials)
    {
        if (parentObj.Exists())
            parentObj.Destroy();

        parentObj = SceneObject.Create("ReloadedObjects");
        foreach (var (index, material) in materials.Index())
        {
            var holder = SceneObject.Create($"Adv{index + 1}");
            holder.Transform.Parent = parentObj.Transform;
            if (GetReloadedImageDefinition($"{material.Texture?.Width}x{material.Texture?.Height}") is { } zone)
                holder.Add(new DeskAdTag { baseURL = zone.baseURL, zoneId = zone.zoneId, location = zone.location, material = material });
        }

        return parentObj;
    }
}
