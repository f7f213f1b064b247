using VKR.Pool;

namespace Vantor.Game;

// The pools of flyers, one for each kind.
public sealed partial class UIManager
{
    const uint NoFlyerKind = uint.MaxValue;

    readonly IntrusiveList<UIFlyer> noFlyers = new();
    readonly List<UIFlyer> flyersOfThisFrame = [];
    PoolCollection<UIFlyer> flyers = new();

    public void RegisterFlyerTemplate(UIFlyer flyerTemplate, int poolSize = 0)
    {
        if (IsNewKind(flyerTemplate))
            flyers.RegisterTemplate(flyerTemplate, poolSize);
    }

    /// <summary>Registers a kind whose source stands in the scene and serves as the pool's first instance.</summary>
    public void RegisterFlyer(UIFlyer flyer, int poolSize = 0)
    {
        if (IsNewKind(flyer))
            flyers.RegisterInstance(flyer, poolSize);
    }

    public uint GetFlyerID(string flyerName) => flyers.GetOriginalID(flyerName);

    public uint GetFlyerID(UIFlyer flyer) => flyer.OriginalID;

    public IntrusiveList<UIFlyer> GetActiveFlyers(uint flyerID) => flyers.GetActiveList(flyerID) ?? noFlyers;

    public IntrusiveList<UIFlyer> GetActiveFlyers(string flyerName) => GetActiveFlyers(GetFlyerID(flyerName));

    public IntrusiveList<UIFlyer> GetActiveFlyers(UIFlyer flyer) => GetActiveFlyers(GetFlyerID(flyer));

    /// <summary>Plays one flyer of a kind at a pose in the manager's own space; null when there is no such kind.</summary>
    public UIFlyer? PlayFlyer(uint flyerID, Vector3 position, Quaternion rotation)
    {
        if (flyers.Instantiate(flyerID) is not { } flyer)
            return null;
        flyer.Transform.Position = Transform.TransformPoint(position);
        flyer.Transform.Rotation = Transform.Rotation * rotation;
        flyer.Play();
        return flyer;
    }

    public UIFlyer? PlayFlyer(string flyerName, Vector3 position, Quaternion rotation) =>
        PlayFlyer(GetFlyerID(flyerName), position, rotation);

    public UIFlyer? PlayFlyer(UIFlyer flyer, Vector3 position, Quaternion rotation) => PlayFlyer(GetFlyerID(flyer), position, rotation);

    bool IsNewKind(UIFlyer flyer) => GetFlyerID(flyer.Owner.Name) == NoFlyerKind;

    void UpdateFlyers()
    {
        // A flyer that ends leaves its list, and its handlers often start the next one: walk a copy.
        flyersOfThisFrame.Clear();
        foreach (var flyer in flyers)
            flyersOfThisFrame.Add(flyer);
        foreach (var flyer in flyersOfThisFrame)
        {
            if (flyer.IsUsed)
                flyer.UpdateFlyer();
        }
    }
}
