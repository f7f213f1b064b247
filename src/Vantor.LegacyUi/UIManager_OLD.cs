using VKR.UI;

namespace Vantor.Game;

/// <summary>Runs the overlay UI: keeps its batches, fonts and widgets, feeds them the touches and steps them every frame.</summary>
public sealed partial class UIManager_OLD : Singleton<UIManager_OLD>, IScreenFade
{
    public bool keepAcrossLoads = true, iphoneOnly = true;

    readonly Dictionary<string, PopupsHolder> holders = [];
    readonly List<AnimatedOverlay> animatedOverlays = [];
    readonly TimeSource uiTimeSource = new();
    OverlaysLayer layer = null!;

    /// <summary>Stepped every frame, after the widgets.</summary>
    [NotCloned]
    public UIController? Controller { get; set; }

    /// <summary>The clock of the scrollers, which goes on while the game is paused.</summary>
    public TimeSource TimeSource => uiTimeSource;

    public OverlaysLayer GetOverlaysLayer() => layer;

    /// <summary>Call it once a new scene is in place, to hand the batches over to that scene's layer.</summary>
    public void OnNewLevelLoaded()
    {
        if (keepAcrossLoads)
            FindLayer();
    }

    public PopupsHolder RegisterPopupsHolder(string name)
    {
        var holder = new PopupsHolder();
        holders.Add(name, holder);
        return holder;
    }

    public bool HasPopupHolder(string name) => holders.ContainsKey(name);

    public PopupsHolder GetPopupHolder(string name) => holders[name];

    /// <summary>The frames are the cuts named by the base and a number; with a negative number, the one cut of the base name.</summary>
    public UIAnimation CreateUIAnimation(string name, string batchName, string baseOverlayName, int startFrame, int endFrame)
    {
        IEnumerable<string> cuts = startFrame < 0 || endFrame < 0
            ? [baseOverlayName]
            : Enumerable.Range(startFrame, Math.Max(0, endFrame - startFrame + 1)).Select(frame => baseOverlayName + frame);
        return new UIAnimation(name, RequireBatch(batchName), [.. cuts.Select(cut => GetOverlayRect(batchName, cut))]);
    }

    public AnimatedOverlay AddAnimatedOverlay(VKRMatrix4x4 transform, Rect scrRect, Color color, UIAnimation animation)
    {
        animatedOverlays.Add(new AnimatedOverlay(transform, scrRect, color, animation));
        return animatedOverlays[^1];
    }

    public void DestroyAnimatedOverlay(AnimatedOverlay animatedOverlay)
    {
        animatedOverlay.Destroy();
        animatedOverlays.Remove(animatedOverlay);
    }

    protected override void Wake()
    {
        base.Wake();
        if (keepAcrossLoads)
            Owner.KeepAcrossLoads();
        FindLayer();
        ChooseDevice();
        RegisterFonts();
        RegisterAtlases();
        CreateFade();
    }

    protected override void Start() => TimeManager.Instance.AddSource(uiTimeSource);

    protected override void LateUpdate()
    {
        StepFade();
        foreach (PopupsHolder holder in holders.Values)
            holder.Update();
        StepScrollers();
        RouteTouchesToScrollers();
        RouteTouchesToButtons();

        // A callback may destroy any number of them.
        for (int i = animatedOverlays.Count - 1; i >= 0; i = Math.Min(i, animatedOverlays.Count) - 1)
            animatedOverlays[i].Update();
        Controller?.Update();
    }

    protected override void Destroy()
    {
        if (TimeManager.Instance.Exists())
            TimeManager.Instance.RemoveSource(uiTimeSource);
        fonts.Clear();
        foreach (PopupsHolder holder in holders.Values)
            holder.Destroy();
        foreach (OverlaysBatch batch in batches.Values)
            layer.RemoveBatch(batch);
        batches.Clear();
        base.Destroy();
    }

    void FindLayer()
    {
        layer = World.FindByType<OverlaysLayer>() ?? throw new InvalidOperationException($"The scene has no {nameof(OverlaysLayer)}.");
        layer.Initialize(keepAcrossLoads);
    }
}
