namespace Vantor.Game;

/// <summary>Puts pictures on the sponsor billboards: files from the game's folder, or an ad network's adverts.</summary>
public sealed partial class ExternalTexturesManager : Component
{
    /// <summary>A billboard's tag is the name of one of these.</summary>
    public enum SponsorTags { Sponsor, Sponsor2, Sponsor3 }

    /// <summary>A billboard material and the file that holds its picture.</summary>
    [SceneData]
    public sealed class ExternalTextureItem
    {
        public string url = "";
        public Material material = null!;
    }

    /// <summary>Takes the pictures from the ad network instead of from files.</summary>
    public bool enableReloadedSDK;

    public SponsorTags[] tagsEnable = [];
    public Texture[] defaultImages = [];
    public List<ExternalTextureItem> texturesList = [];

    /// <summary>Every picture file has been tried.</summary>
    public bool isReady;

    protected override void Start()
    {
        isReady = false;
        LoadTextures();
    }

    public void LoadTextures()
    {
        if (enableReloadedSDK)
            InitializeReloadedSDK();
        else
            StartRoutine(LoadLocalTextures());
    }

    public void LoadDefaultTextures()
    {
        for (int i = 0; i < texturesList.Count && defaultImages.Length > 0; i++)
            texturesList[i].material.Texture = defaultImages[i % defaultImages.Length];
    }

    IEnumerator<Wait> LoadLocalTextures()
    {
        foreach (var item in texturesList)
        {
            var download = PictureDownload.Start(CoreUtils.GetFullPath(item.url, noCache: true), allowFiles: true);
            yield return Wait.Until(() => download.IsDone);
            item.material.Texture = download.Texture ?? item.material.Texture;
        }

        isReady = true;
    }
}
