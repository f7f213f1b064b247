/*
 * Drives one wheel's effects each frame from the contact that VehiclePhysics reports for it. Wake
 * hands the wheel's transform to the physics, and Start builds the skid mark and clones the
 * emitters. Update first lets LayMark decide whether the tyre is marking, which it keeps in
 * polylineActive, because the surface spray depends on that; Run then moves each emitter and
 * switches it on or off. The mark is an object of its own under the level root, so Destroy has to
 * remove it.
 */
using VKR.Racing;
using VKR.VFX;
using static VKR.Racing.ContactData;

namespace Vantor.Game;

/// <summary>A full car's wheel as it is drawn, with its skid mark, the spray of its surface and the nitro's fire.</summary>
public class WheelGraphics : Component
{
    const float SlideThatMarks = 0.85f;
    const float MetresBetweenMarkPoints = 1;
    const float SpeedThatThrowsGrass = 2;
    const float FireHeight = 0.1f, FireLean = 5;

    public VehiclePhysics? vehiclePhysics;
    public VehicleUtils.WheelPos index;

    public float polylineWidth = 0.5f, polylineTextureMult = 1, polylineHeightOffset = 0.01f;
    public int polylinePoints = 25;
    public Material? polylineMaterial;

    /// <summary>Templates, by <see cref="SurfaceType"/>.</summary>
    public ParticleEmitter?[] particleSystems = [];

    public ParticleEmitter? fireParticleSystems;

    readonly ParticleEmitter?[] particles = new ParticleEmitter?[(int)SurfaceType.NumSurfaces];
    ParticleEmitter? fireParticle;
    Polyline polyline = null!;
    SceneObject? polylineGo;
    bool polylineActive, _aiEnabled;

    /// <summary>
    /// Holds back only the nitro fire; an AI car still leaves marks and spray.
    /// </summary>
    public void IsPlayerAiEnabled(bool flag) => _aiEnabled = flag;

    public void ResetParticles()
    {
        foreach (ParticleEmitter? effect in particles.Append(fireParticle))
            effect?.Stop();
    }

    protected override void Wake() => vehiclePhysics?.SetWheelGraphics((int)index, Transform);

    protected override void Start()
    {
        var start = new Polyline.Point { point = Transform.Position, normal = VKRVector3.up, isFirst = true };
        polyline = new Polyline(Owner.Name + "_pl", polylinePoints, start) { minDistBetweenPoints = MetresBetweenMarkPoints };
        var mark = new MeshRenderer { Mesh = polyline.Mesh };
        if (polylineMaterial is not null)
            mark.SharedMaterial = polylineMaterial;
        polylineGo = SceneObject.Create(polyline.Mesh.Name, mark);
        polylineGo.Transform.Parent = LevelRoot.Instance.Root;

        // With fewer templates than surfaces the last one serves the rest: of 3 templates, surface
        // 3 gets index 2. With none, the slots stay null and Run skips them.
        for (int surface = 0; surface < particles.Length && particleSystems.Length > 0; surface++)
            particles[surface] = Instantiate(particleSystems[Math.Min(surface, particleSystems.Length - 1)]);
        fireParticle = Instantiate(fireParticleSystems);
    }

    protected override void Update()
    {
        if (!vehiclePhysics.Exists() || !vehiclePhysics.Initialized || vehiclePhysics.GetWheelContactProperties((int)index) is not { } contact)
            return;

        bool isOnGround = vehiclePhysics.wheelOnGround((int)index);
        LayMark(vehiclePhysics, contact, isOnGround);

        VKRVector3 forward = vehiclePhysics.Transform.Forward;
        bool throwsGrass = contact.surfaceType == SurfaceType.Grass && vehiclePhysics.Speed >= SpeedThatThrowsGrass;
        // Goes through all the surfaces, so that the emitter of the one just left is stopped. None
        // never sprays, since LayMark refuses it.
        for (var surface = SurfaceType.None; surface < SurfaceType.NumSurfaces; surface++)
            Run(particles[(int)surface], contact.position, contact.normal - forward, surface == contact.surfaceType && (polylineActive || throwsGrass));

        // On level ground the flame points 5 back and 1 - 0.1 = 0.9 up, about 10 degrees above the
        // horizontal.
        VKRVector3 lift = VKRVector3.up * FireHeight;
        bool burns = !_aiEnabled && isOnGround && vehiclePhysics.EngineNitroPower > 0;
        Run(fireParticle, contact.position + lift, contact.normal - forward * FireLean - lift, burns);
    }

    protected override void Destroy()
    {
        if (polylineGo.Exists())
            polylineGo.Destroy();
    }

    static void Run(ParticleEmitter? effect, VKRVector3 position, VKRVector3 direction, bool isOn)
    {
        if (!effect.Exists())
            return;

        (effect.Transform.Position, effect.Transform.Rotation) = (position, Rotations.LookAlong(direction));
        // Acts only on a change, so that a playing effect is not started anew each frame.
        if (isOn && !effect.IsPlaying)
            effect.Play();
        else if (!isOn && effect.IsPlaying)
            effect.Stop();
    }

    ParticleEmitter? Instantiate(ParticleEmitter? template) => template?.Owner.Clone(Transform).Require<ParticleEmitter>();

    void LayMark(VehiclePhysics car, ContactData contact, bool isOnGround)
    {
        // Read before it is overwritten, so that only the first point of a new slide is flagged
        // isFirst.
        bool wasActive = polylineActive;
        polylineActive = isOnGround && contact.surfaceType != SurfaceType.None && car.GetTyreSlide((int)index) >= SlideThatMarks;
        if (!polylineActive)
            return;

        // A point that AddPoint turns down replaces the last one, unless that one begins a mark,
        // so the beginning stays where the slide started.
        var point = new Polyline.Point
        {
            point = contact.position + VKRVector3.up * polylineHeightOffset,
            tangent = car.GetWheelVelocity((int)index),
            normal = contact.normal,
            width = polylineWidth,
            u1 = 1,
            v = polyline.Length * polylineTextureMult,
            isFirst = !wasActive,
        };

        // Between two points the mark's end is dragged along under the tyre.
        if (!polyline.AddPoint(point) && !polyline.Back.isFirst)
            polyline[polyline.Count - 1] = point;
        polyline.Flush();
    }
}
