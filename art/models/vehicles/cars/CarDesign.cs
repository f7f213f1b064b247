namespace Vantor.Art;

/// <summary>The shape of a pair of lamps.</summary>
enum Lamps { Round, TwinRound, Block, Slant, Bar, Upright, Triple }

/// <summary>
/// The glass house of a car. Places run from 0 at the tail to 1 at the nose: the cabin stands from Back to Front, and its roof,
/// Height metres above the road, reaches from RoofBack to RoofFront.
/// </summary>
sealed record Cabin(float Back, float RoofBack, float RoofFront, float Front, float Height)
{
    /// <summary>The roof's share of the cabin's width.</summary>
    public float Taper { get; init; } = 0.8f;

    /// <summary>The share of each side, from the back, that has no window.</summary>
    public float Blind { get; init; } = 0.14f;

    public int SideWindows { get; init; } = 2;

    /// <summary>How much roof and glass bulge, in metres.</summary>
    public float Dome { get; init; } = 0.05f;

    /// <summary>The body's paint unless set.</summary>
    public Surface? Roof { get; init; }

    /// <summary>A windscreen, seats and a driver in place of a roof.</summary>
    public bool IsOpen { get; init; }
}

/// <summary>All that makes one car look like itself. The deck is the body's height in metres at places from tail (0) to nose (1).</summary>
sealed record CarDesign(float Length, float Width, Vector2[] Deck, Cabin Cabin)
{
    public Surface Paint { get; init; } = Trim.WhitePaint;
    public Wheel Wheel { get; init; } = new(0.39f, Trim.Chrome);
    public Wheel RearWheel { get => field ?? Wheel; init; }
    public float RearAxle { get; init; } = 0.2f;
    public float FrontAxle { get; init; } = 0.8f;

    /// <summary>From the road to the sills.</summary>
    public float Clearance { get; init; } = 0.22f;

    /// <summary>The radius of the body's corners, in metres.</summary>
    public float Roundness { get; init; } = 0.2f;

    /// <summary>How far the wings swell round the wheels.</summary>
    public float Flare { get; init; } = 0.04f;

    /// <summary>The share of the width that is left at the nose.</summary>
    public float NoseTaper { get; init; } = 0.92f;

    public Lamps HeadLamps { get; init; } = Lamps.Block;
    public Lamps TailLamps { get; init; } = Lamps.Block;

    /// <summary>Separate bumper bars; without them the body has a sporting splitter and diffuser.</summary>
    public Surface? Bumpers { get; init; }

    public Surface Grille { get; init; } = Trim.Hollow;
    public int Exhausts { get; init; } = 1;

    public Func<CarBody, Shape> Extras { get; init; } = _ => Shape.Empty;
}
