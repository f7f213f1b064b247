using VKR.Racing;

namespace Vantor.Game;

/// <summary>A piece of road with its scenery, which the streamer lays end to end with others.</summary>
public class NeverendingBlock : Component
{
    /// <summary>How often a block is offered.</summary>
    public enum Frequency { Lowest, Low, Medium, High, Highest }

    /// <summary>Whether one, two or three copies are made ahead of time.</summary>
    public enum CacheSize { Small, Medium, Big }

    public const int MaxDifficulty = 100;

    /// <summary>The entry, then the exits.</summary>
    public NeverendingBlockLink[] links = [];

    public Token firstToken = null!;
    public Frequency frequency;
    public CacheSize cacheSize;
    public bool excludeFromRelax;
    public Layer[] layers = [];

    public bool used;
    public int id = -1;
    public bool toDelete;
    public int activeLayer = -1;

    float[] endTrackPositions = [];

    public Layer[] Layers => layers;

    protected override void Wake() => endTrackPositions = new float[links.Length - 1];

    public void OnMove() => toDelete = false;

    /// <summary>Appends the block's tokens to a branch. Returns the branches that its fork opens, or null when it has none.</summary>
    public virtual List<TrackBranch>? AddToBranch(TrackBranch startBranch)
    {
        List<TrackBranch>? newBranches = null;
        Fill(startBranch, firstToken, ref newBranches);

        float trunkEnd = startBranch.startLength + startBranch.Length;
        for (int exit = 0; exit < endTrackPositions.Length; exit++)
            endTrackPositions[exit] = trunkEnd + (newBranches?.ElementAtOrDefault(exit)?.Length ?? 0);
        return newBranches;
    }

    public float GetEndTrackPosition(int exitIndex) => endTrackPositions[exitIndex];

    public float GetMaxEndTrackPosition()
    {
        float furthest = 0;
        foreach (float end in endTrackPositions)
            furthest = Math.Max(furthest, end);
        return furthest;
    }

    public bool IsDifficultyInRange(int layerIndex, int difficulty) =>
        layers[layerIndex].diffMin <= difficulty && difficulty <= layers[layerIndex].diffMax;

    public bool IsDifficultyInRange(int difficulty) => FindLayer(difficulty, 0) >= 0;

    /// <summary>The first ordinary layer for a difficulty, going round from <paramref name="start"/>; -1 when there is none.</summary>
    public int FindLayer(int difficulty, int start)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            int layer = (start + i) % layers.Length;
            if (!layers[layer].IsRelax && IsDifficultyInRange(layer, difficulty))
                return layer;
        }
        return -1;
    }

    public int GetDifficultyMin() => layers.Length == 0 ? 0 : Math.Min(MaxDifficulty, layers.Min(layer => layer.diffMin));

    public int GetDifficultyMax() => layers.Length == 0 ? MaxDifficulty : Math.Max(0, layers.Max(layer => layer.diffMax));

    static void Fill(TrackBranch branch, Token token, ref List<TrackBranch>? newBranches)
    {
        branch.AddToken(token);
        while (token.nextLinks.Count == 1)
        {
            token = token.nextLinks[0];
            branch.AddToken(token);
        }

        foreach (var path in token.nextLinks)
        {
            var fork = new TrackBranch { startLength = branch.startLength + branch.Length };
            (newBranches ??= []).Add(fork);
            Fill(fork, path, ref newBranches);
        }
    }

    /// <summary>One way of dressing a block, and the difficulties that it suits.</summary>
    [SceneData]
    public class Layer
    {
        public string name = "Layer";
        public float perc;
        public int diffMin = 1, diffMax = MaxDifficulty;

        public bool IsRelax => name.Contains("Relax");
    }
}
