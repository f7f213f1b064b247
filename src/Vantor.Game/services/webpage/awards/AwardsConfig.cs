namespace com.kelvo;

/// <summary>The badge layouts that the page knows.</summary>
public static class AwardsConfigID
{
    public const string BOTTOM_STACKED = "bottom_stacked", TOP_STACKED = "top_stacked";
}

/// <summary>A badge layout as plain values.</summary>
public sealed record AwardsConfig(Vector3 Start, float Speed, List<Vector3> Slots)
{
    public AwardsConfig(float x, float y, float z, float speed, List<Vector3> slots) : this(new Vector3(x, y, z), speed, slots)
    {
    }
}

/// <summary>Carries a badge layout.</summary>
public sealed record AwardsConfigEventArgs(AwardsConfig AwardsConfig);
