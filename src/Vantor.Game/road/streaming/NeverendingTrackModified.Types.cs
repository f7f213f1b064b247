namespace Vantor.Game;

public partial class NeverendingTrackModified
{
    /// <summary>The kinds of scenery, four to a location. A location's scene lists its own in this order.</summary>
    public enum AmbientName
    {
        BEACH, EU_CITY, EU_TUNNEL, EU_UPTOWN,
        AS_OLDCITY, AS_DOWNTOWN, AS_TUNNEL, AS_BRIDGE,
        US_CANYON, US_DESERT, US_SMALLTOWN, US_TUNNEL,
        NY_BRIDGE, NY_TUNNEL, NY_CITY, NY_HARBOUR,
    }

    /// <summary>The block templates of one ambient, with the optional blocks that lead into and out of it.</summary>
    [SceneData]
    public class AmbientData
    {
        public AmbientName ambientId;
        public NeverendingBlock? firstAmbientBlock, lastAmbientBlock;
        public NeverendingBlock[] blocks = [];
        public Texture[] lightmaps = [];
        public int lightmapsOffset = -1;

        public int LightmapsOffset { get => lightmapsOffset; set => lightmapsOffset = value; }
    }

    /// <summary>A range of block ids, both ends included.</summary>
    public readonly record struct MinMaxIndexes(int minIndex, int maxIndex)
    {
        public bool Holds(int id) => minIndex <= id && id <= maxIndex;
    }

    /// <summary>The ambient that a template belongs to, and where that ambient's lightmaps start.</summary>
    public readonly record struct BlockData(AmbientName ambient, int lightmapsOffset);
}
