/*
 * Builds the car's parts from the text in xml and leaves them in the fields that the rest of the
 * class simulates with. ParseVehicleXml hands each section under the root to the method that
 * ReaderOf finds for its tag, and RequireEveryPart then throws if something the simulation needs
 * is still absent. Sections that describe axles go through AxleChildren, which turns an axle name
 * into wheel indices. Init runs the parse once the body is known, then adjusts the tyres and takes
 * the body's mass centre from the result.
 */
using VKR.Racing;
using static Vantor.Game.VehicleUtils;

namespace Vantor.Game;

// Reading the vehicle document. Sections are read in document order, so one that builds on another must follow it.
public partial class VehiclePhysics
{
    const float ClutchThreshold = 0.001f;
    const float EvenSplit = 0.5f;
    const float AirDensity = 1.2f;
    const int PeakSlipSamples = 20;

    /// <summary>A document gives spring rates ten times as large as they act.</summary>
    const float SpringCoeffScale = 0.1f;

    /// <summary>
    /// Kept after parsing so that the curve can be built again from its raw samples. While it is
    /// null, no engine section with a curve has been read.
    /// </summary>
    XMLNode? torqueCurveNode;
    float xmlRPMCoeff = 1;

    /// <summary>
    /// Setting this does not touch the engine by itself; RefreshEngineTorqueCurve has to be called
    /// for the new value to act.
    /// </summary>
    public float XmlTorqueCoeff { get; set; }
    public float XmlCentralSplit { get; private set; }

    public void ParseVehicleXml()
    {
        // A text without a root element gives an empty node here. No section is then read, and
        // RequireEveryPart lists the missing parts.
        XMLNode vehicle = new XMLReader().read(xml).children.FirstOrDefault() ?? new XMLNode();
        Asserts.Assert(vehicle.tagName == "Vehicle", "Invalid Vehicle xml");
        // A section with an unknown tag has no reader and is skipped without a message.
        foreach (XMLNode section in vehicle.children)
            ReaderOf(section.tagName)?.Invoke(section);
        RequireEveryPart();
    }

    public void RefreshEngineTorqueCurve()
    {
        // Scaling starts from the document's numbers each time, so changes do not pile up: a
        // sample torque of 200 gives 220 at a coefficient of 1.1 and then 240 at 1.2. The redline
        // was already scaled when the engine was built and is passed as it is.
        if (torqueCurveNode is not null)
            Engine.SetTorqueCurve(Engine.RPMRedline, ParseEngineTorqueCurve(torqueCurveNode, XmlTorqueCoeff, xmlRPMCoeff), CurveSmooth.Auto);
    }

    static float Number(XMLNode parent, string tag) => XMLUtils.ParseFloat(parent[tag]);

    /// <summary>
    /// The fallback covers only an absent element. One that is present is parsed, whatever its
    /// text.
    /// </summary>
    static float Number(XMLNode parent, string tag, float otherwise) => parent[tag] is { } element ? XMLUtils.ParseFloat(element) : otherwise;

    static VKRVector3 Point(XMLNode parent, string tag) => XMLUtils.ParseVector3(parent[tag]);

    static IEnumerable<XMLNode> Children(XMLNode parent, string tag) => parent.children.Where(child => child.tagName == tag);

    /// <summary>The children that name an axle, each with the index of that axle's left wheel.</summary>
    static IEnumerable<(XMLNode Element, int Left)> AxleChildren(XMLNode section, string tag)
    {
        foreach (XMLNode element in Children(section, tag))
        {
            string? axle = element.GetAttributeAsString("axle");
            Asserts.Assert(axle is not null, "Missing axle attribute in: " + section.tagName);
            // Any other axle name is skipped. The right wheel follows the left one, so "rear"
            // yields 2 and callers fill 2 and 3.
            if (axle is "front" or "rear")
                yield return (element, axle == "front" ? FrontLeft : RearLeft);
        }
    }

    /// <summary>
    /// No side counts as left, and any text other than exactly "left" counts as right.
    /// </summary>
    static int SideOf(XMLNode element) => element.GetAttributeAsString("side") is null or "left" ? 0 : 1;

    static List<CurveKey> ParseEngineTorqueCurve(XMLNode curve, float torqueCoeff, float rpmCoeff)
    {
        // A sample is an engine speed followed by a torque: "3000 200" with coefficients 1 and 1.1
        // becomes a key at 3000 with the value 220.
        List<CurveKey> keys = [.. Children(curve, "Sample")
            .Select(sample => XMLUtils.ParseFloatArray(sample)!)
            .Select(numbers => new CurveKey(numbers[0] * rpmCoeff, numbers[1] * torqueCoeff))];
        Asserts.Assert(keys.Count >= 2, "Must be defined at leat 2 curve samples in: " + curve.tagName);
        if (keys.Count == 0)
            throw new InvalidDataException("The torque curve has no samples.");

        // The curve has to begin at zero speed. If the first sample is at 1000, a key of no torque
        // at 0 goes before it. Samples are not sorted here, so the document must list the lowest
        // speed first.
        if (keys[0].Time != 0)
            keys.Insert(0, new CurveKey(0, 0));
        return keys;
    }

    /// <summary>
    /// The hinge is not set here, as it differs from side to side; ParseSuspensions adds it from
    /// later elements.
    /// </summary>
    static Suspension ReadSuspension(XMLNode element) => new(
        Number(element, "SpringCoeff") * SpringCoeffScale, Number(element, "Bounce"), Number(element, "Rebound"), Number(element, "Travel"),
        Number(element, "AntirollCoeff"), Number(element, "Camber"), Number(element, "Caster"), Number(element, "Toe"),
        Number(element, "Restitution", otherwise: -1), Number(element, "Penalty", otherwise: 0))
    {
        MaxForce = Number(element, "MaxForce", otherwise: -1),
    };

    static Tyre ReadTyre(XMLNode element)
    {
        float[] Coefficients(string tag) => XMLUtils.ParseFloatArray(element[tag]) ?? throw new InvalidDataException($"A tyre has no {tag}.");

        // Init adds the axle's slide bias offset to this value after parsing.
        var tyre = new Tyre { Radius = Number(element, "Radius"), Tread = Number(element, "Tread"), SlideBias = Number(element, "SlideBias") };
        tyre.SetRollResistance(Number(element, "RollResistance"), Number(element, "RollResistanceCoeff"));
        tyre.SetParams(Coefficients("LongitudinalParams"), Coefficients("LateralParams"), Coefficients("AlignParams"));
        tyre.InitSigmaMaxCurve(PeakSlipSamples);
        tyre.InitAlphaMaxCurve(PeakSlipSamples);
        return tyre;
    }

    static Brake ReadBrake(XMLNode element)
    {
        // The bias scales the pressure limit and is also passed on as itself: a MaxPressure of 10
        // with a bias of 0.6 gives a limit of 6.
        float bias = Number(element, "Bias");
        return new(
            Number(element, "Friction"), Number(element, "MaxPressure") * bias, Number(element, "Radius"), Number(element, "Area"),
            bias, threshold: 0, Number(element, "Handbrake"));
    }

    static Wing ReadWing(XMLNode element)
    {
        // A "Drag" element only slows the car, so its lift values are zero and their tags are not
        // looked for.
        float Lift(string tag) => element.tagName == "Wing" ? Number(element, tag) : 0;
        return new(
            AirDensity, Number(element, "DragArea"), Number(element, "DragCoeff"),
            Lift("LiftArea"), Lift("LiftCoeff"), Lift("LiftEfficiency"), Point(element, "Position"));
    }

    Action<XMLNode>? ReaderOf(string section) => section switch
    {
        "Chassis" => ParseChassis,
        "Steering" => ParseSteering,
        "Engine" => ParseEngine,
        "Friction" => ParseFriction,
        "Gearbox" => ParseGearbox,
        "Differential" => ParseDifferential,
        "Suspensions" => ParseSuspensions,
        "Tyres" => ParseTyres,
        "Wheels" => ParseWheels,
        "Brakes" => ParseBrakes,
        "Wings" => ParseWings,
        _ => null,
    };

    void ParseChassis(XMLNode section)
    {
        // Any other text, or none, leaves Traction as it was. ParseDifferential depends on the
        // result, so the chassis must come first. Enum.Parse ignores surrounding white space, so
        // the untrimmed text will do.
        if (section["Traction"]?.innerText.Trim() is "FWD" or "RWD" or "AWD")
            Traction = Enum.Parse<Traction>(section["Traction"]!.innerText);
        rigidBody.Mass = Number(section, "Mass");
        rigidBody.CenterOfMass = Point(section, "CenterOfMass");
    }

    void ParseSteering(XMLNode section)
    {
        (MinSteeringAngleXml, MaxSteeringAngleXml) = (Number(section, "MinAngle"), Number(section, "MaxAngle"));
        (SteeringSpeedRatioXml, SteeringMinSpeedXml) = (Number(section, "SpeedRatio"), Number(section, "MinSpeed"));
    }

    void ParseEngine(XMLNode section)
    {
        // Both coefficients must be set before the curve is built at the end of this method, and
        // the engine must exist by then too.
        XmlTorqueCoeff = Number(section, "TorqueCoeff");
        xmlRPMCoeff = Number(section, "RPMCoeff", otherwise: 1);
        EngineTorqueCoeff = Number(section, "EngineTorqueCoeff", otherwise: DefaultEngineTorqueCoeff);
        Engine = new(
            Number(section, "Inertia"), Number(section, "Mass"), Point(section, "Position"),
            Number(section, "RPMRedline") * xmlRPMCoeff, Number(section, "RPMLimit") * xmlRPMCoeff,
            Number(section, "IdleThrottle"), Number(section, "RPMStart"), Number(section, "RPMStall"), Number(section, "TorqueFriction"));

        torqueCurveNode = section["TorqueCurve"];
        Asserts.Assert(torqueCurveNode is not null, "Missing TorqueCurve node in: " + section.tagName);
        RefreshEngineTorqueCurve();
    }

    void ParseFriction(XMLNode section) => Friction = new(
        Number(section, "FrictionCoeff"), Number(section, "MaxPressure"), Number(section, "Radius"), Number(section, "Area"), ClutchThreshold);

    void ParseGearbox(XMLNode section)
    {
        GearBox = new(Number(section, "ShiftDelay"), currentGear: 0);
        Asserts.Assert(section["Ratios"] is not null, "Missing Ratios node in: " + section.tagName);
        // Without ratios the gearbox has no reverse gear, which is how RequireEveryPart notices
        // the gap.
        if (section["Ratios"] is { } ratios)
            ParseGearboxRatios(ratios);
    }

    // The first ratio is the reverse gear's.
    void ParseGearboxRatios(XMLNode ratios)
    {
        // Three ratios in a row become gears -1, 1 and 2.
        foreach ((int place, XMLNode ratio) in Children(ratios, "Ratio").Index())
            GearBox.SetGearRatio(place == 0 ? -1 : place, XMLUtils.ParseFloat(ratio));
        // Neutral is not in the document and passes nothing on.
        GearBox.SetGearRatio(0, 0);
    }

    void ParseDifferential(XMLNode section)
    {
        (float finalDrive, float antiSlip) = (Number(section, "FinalDrive"), Number(section, "AntiSlip"));
        XmlCentralSplit = Number(section, "CentralSplit");
        void Build(DifferentialPos place, float ratio, float split) => differentials[(int)place] = new(ratio, antiSlip, 0, 0, split);

        // With all wheels driven, the central differential carries the final drive and the axles
        // get a ratio of 1, so that the reduction is applied once. Otherwise the only differential
        // built carries it, and the central split has no part in that.
        if (Traction == Traction.AWD)
        {
            Build(DifferentialPos.FRONT, 1, EvenSplit);
            Build(DifferentialPos.REAR, 1, EvenSplit);
            Build(DifferentialPos.CENTRAL, finalDrive, XmlCentralSplit);
        }
        else
        {
            Build(Traction == Traction.FWD ? DifferentialPos.FRONT : DifferentialPos.REAR, finalDrive, EvenSplit);
        }
    }

    void ParseSuspensions(XMLNode section)
    {
        foreach ((XMLNode element, int left) in AxleChildren(section, "Suspension"))
        {
            // An element without a side creates both suspensions of its axle; one with a side only
            // adds a hinge to an existing suspension. For example, "rear" and "right" set the
            // hinge of wheel 3.
            if (!element.HasAttribute("side"))
                (suspensions[left], suspensions[left + 1]) = (ReadSuspension(element), ReadSuspension(element));
            else if (suspensions[left + SideOf(element)] is { } suspension)
                suspension.Hinge = Point(element, "Hinge");
            else
                throw new InvalidDataException($"The vehicle document of {Owner.Path} has a hinge before the suspension of its axle.");
        }
    }

    void ParseTyres(XMLNode section)
    {
        // Each wheel needs its own object. If a pair shared one, Init would add the slide bias
        // offset to it twice.
        foreach ((XMLNode element, int left) in AxleChildren(section, "Tyre"))
            (tyres[left], tyres[left + 1]) = (ReadTyre(element), ReadTyre(element));
    }

    void ParseWheels(XMLNode section)
    {
        foreach ((XMLNode element, int left) in AxleChildren(section, "Wheel"))
        {
            // SideOf would take a missing side for left, and each wheel has a position of its own.
            Asserts.Assert(element.HasAttribute("side"), "Missing side attribute in: " + section.tagName);
            wheels[left + SideOf(element)] =
                new(Number(element, "RollHeight"), Number(element, "Mass"), Point(element, "Position"), Number(element, "Inertia"));
        }
    }

    void ParseBrakes(XMLNode section)
    {
        foreach ((XMLNode element, int left) in AxleChildren(section, "Brake"))
            (brakes[left], brakes[left + 1]) = (ReadBrake(element), ReadBrake(element));
    }

    void ParseWings(XMLNode section)
    {
        // The list grows where the arrays of other parts are overwritten, so a second reading must
        // start from empty.
        wings.Clear();
        wings.AddRange(section.children.Where(child => child.tagName is "Drag" or "Wing").Select(ReadWing));
    }

    // One clear error here, rather than an obscure one in every step. A car can do without wings.
    void RequireEveryPart()
    {
        (string Name, bool IsThere)[] parts =
        [
            ("Engine with a TorqueCurve", torqueCurveNode is not null),
            ("Friction", Friction is not null),
            ("Gearbox with Ratios", GearBox is { ReverseGears: > 0 }),
            ("Differential after its Chassis", DriveDifferential is not null),
            ("Suspension for every wheel", suspensions.All(part => part is not null)),
            ("Tyre for every wheel", tyres.All(part => part is not null)),
            ("Wheel for every corner", wheels.All(part => part is not null)),
            ("Brake for every wheel", brakes.All(part => part is not null)),
        ];
        // All gaps go into one message, in the order of the table above.
        string missing = string.Join(", ", parts.Where(part => !part.IsThere).Select(part => part.Name));
        if (missing.Length > 0)
            throw new InvalidDataException($"The vehicle document of {Owner.Path} lacks: {missing}.");
    }
}
