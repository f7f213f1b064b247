namespace VKR.Level;

/// <summary>Gives the level's layer names their bits, and ties them to the engine's layers.</summary>
public class Layers
{
    const int Capacity = 32;
    const char Separator = ';';

    readonly List<string> names = new(Capacity);

    // For each of the engine's layers, the mask that is mapped to it.
    readonly int[] maps = [.. Enumerable.Repeat(-1, Capacity)];

    public int Count => names.Count;

    public string this[int index] => names[index];

    public int Register(string name)
    {
        int uniqueLayerBit = 1 << names.Count;
        names.Add(name);
        return uniqueLayerBit;
    }

    public bool Exist(string name) => names.Contains(name);

    /// <summary>Names that were never registered add no bit.</summary>
    public int StringToMask(string text) =>
        text.Split(Separator).Where(Exist).Aggregate(0, (mask, name) => mask | 1 << names.IndexOf(name));

    public string MaskToString(int mask) => string.Join(Separator, names.Where((_, bit) => (mask >> bit & 1) != 0));

    public int MaskToEngineLayer(int layerMask) => Array.IndexOf(maps, layerMask);

    public int EngineLayerToMask(int engineLayer) => maps[engineLayer];

    public int EngineLayerToMask(string engineLayer) => EngineLayerToMask(EngineLayerNamed(engineLayer));

    /// <summary>Moves every level object that shares a bit with the mask onto one of the engine's layers.</summary>
    public void MapEngineLayer(int engineLayer, int layersMask)
    {
        if (layersMask == 0 || layersMask == maps[engineLayer])
            return;
        maps[engineLayer] = layersMask;
        foreach (var levelObject in LevelRoot.Instance.Query(layersMask))
            levelObject.Owner.Layer = engineLayer;
    }

    public void MapEngineLayer(string engineLayer, int layersMask) => MapEngineLayer(EngineLayerNamed(engineLayer), layersMask);

    static int EngineLayerNamed(string name) =>
        typeof(GameLayers).GetField(name)?.GetValue(null) as int? ?? throw new ArgumentException($"There is no layer \"{name}\"");
}
