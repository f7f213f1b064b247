namespace com.kelvo;

/// <summary>A place on the screen, in fractions of it, where one badge at a time can stand.</summary>
public sealed class AwardSlot(float x, float y, float z)
{
    public Vector3 Position { get; } = new(x, y, z);

    public AwardNotification? UsedBy { get; set; }

    public bool IsAvailable => !UsedBy.Exists();
}
