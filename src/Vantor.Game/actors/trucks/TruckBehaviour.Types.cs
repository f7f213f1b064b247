namespace Vantor.Game;

public sealed partial class TruckBehaviour
{
    /// <summary>What a truck's ramp gives: a jump, a jump and a turbo, or a special vehicle.</summary>
    public enum TruckType { None = -1, Normal, Turbo, Transform }

    /// <summary>The special vehicle that a transform truck carries.</summary>
    public enum TrasformType { None = -1, Bigfoot, Tank, Firetruck, Ufo, Plane, Count }

    /// <summary>The two looks of a special vehicle on display.</summary>
    public readonly record struct SpecialVehicleMaterials(TrasformType type, Material[] defaultMaterial, Material[] lockedMaterial);
}
