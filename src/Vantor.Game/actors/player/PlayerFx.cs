/*
 * Hangs copies of the car's effect templates on named anchors below the car, then switches or
 * restarts them when told to. Wake mounts the copies and Start adds the optional dirt dust,
 * collects the tunnel lights and applies the remembered states. The Activate methods for turbo,
 * draft, slipstream, magnet and shield store the wanted state in a flag as they switch the object,
 * so ShowOnlyWhatIsOn can replay the flags after something else has activated the whole car.
 * One-off bursts go through Restart instead and keep no flag.
 */
namespace Vantor.Game;

/// <summary>Owns the effects that a car carries about with it, and switches them as the run asks.</summary>
public sealed class PlayerFx : Component
{
    /// <summary>
    /// Anchor for the effects that sit on the body itself. They share it, so their templates need
    /// different names for Mount to tell them apart.
    /// </summary>
    const string BodyName = "PlayerCar";
    const float SlowestDustSpeed = 1;

    public SceneObject TurboExplosionRef = null!, RearTurboBoostRef = null!, FrontTurboBoostRef = null!;
    public SceneObject RearDraftRef = null!, FrontDraftRef = null!, SlipStreamRef = null!;
    public SceneObject ShieldRef = null!, BrokenShieldRef = null!, LandExplosionRef = null!, MagnetFxRef = null!;
    public SceneObject? DirtDustRef;
    public SceneObject? shadow;
    public SceneObject[] blinkingParts = [];

    readonly List<SceneObject> tunnelLights = [];
    PlayerKinematics kinematics = null!;
    ParticleEmitter TurboExplosion = null!, LandExplosion = null!, SlipStream = null!;
    SceneObject FrontTurboBoost = null!, FrontDraft = null!, Shield = null!, BrokenShield = null!, MagnetFx = null!;
    ParticleEmitter? dirtDust;
    SoundSource? dirtLoopSound;
    /// <summary>
    /// The last state asked for, which can differ from the scene objects' real state once the whole
    /// car has been activated.
    /// </summary>
    bool turboShown, draftShown, slipstreamShown, shieldShown, magnetShown;
    bool lightsActive, blinkingActive;

    /// <summary>The anchor's copy of an effect: the one it has, if this car is a copy of a car in use, or a new one.</summary>
    public static SceneObject Mount(SceneObject template, SceneObject anchor)
    {
        // The lookup goes by name, which is why a new clone is given its template's name below: a
        // later Mount on a copied car then finds it and adds no second one.
        if (anchor.Find(template.Name) is { } mounted)
            return mounted;

        SceneObject effect = template.Clone(anchor.Transform).Named(template.Name);
        effect.Transform.LocalPosition = Vector3.Zero;
        return effect;
    }

    SceneObject Mount(SceneObject template, string anchor) => Mount(template, Owner.Child(anchor));

    protected override void Wake()
    {
        kinematics = Owner.Require<PlayerKinematics>();
        TurboExplosion = Mount(TurboExplosionRef, "TurboExplosion_pos").Require<ParticleEmitter>();
        Mount(RearTurboBoostRef, "RearTurbo_pos");
        FrontTurboBoost = Mount(FrontTurboBoostRef, "FrontTurbo_pos");
        Mount(RearDraftRef, "RearDraft_pos");
        FrontDraft = Mount(FrontDraftRef, "FrontDraft_pos");
        SlipStream = Mount(SlipStreamRef, "SlipStream_pos").Require<ParticleEmitter>();
        Shield = Mount(ShieldRef, "Shield_pos");
        BrokenShield = Mount(BrokenShieldRef, BodyName);
        LandExplosion = Mount(LandExplosionRef, BodyName).Require<ParticleEmitter>();
        MagnetFx = Mount(MagnetFxRef, BodyName);
        // Set after mounting, because Mount centres a new copy on its anchor and leaves a found
        // one where it is.
        MagnetFx.Transform.LocalPosition = new(0, 0.1f, 0);
    }

    protected override void Start()
    {
        // Without a dust template dirtDust stays null, and both Update and ActivateDirtDust then
        // return early, which keeps the dirt loop sound quiet too.
        if (DirtDustRef.Exists())
            dirtDust = Mount(DirtDustRef, "DirtDust_pos").Require<ParticleEmitter>();
        dirtLoopSound = Owner.Get<SoundSource>();
        ActivateDirtDust(false);
        ShowOnlyWhatIsOn();

        foreach (SceneObject child in Owner.Children)
        {
            if (child.Tag == Tags.TunnelLights)
                tunnelLights.Add(child);
        }
        OnActivateLights(false);
    }

    protected override void Update()
    {
        // The first light stands for the whole list: if it is off while lights are wanted, all are
        // switched on again.
        if (lightsActive && tunnelLights.Count > 0 && !tunnelLights[0].IsActive)
            OnActivateLights(true);

        if (!dirtDust.Exists() || !dirtDust.Owner.IsActive)
            return;

        // On mud, a drop to speed 0.5 stops dust and sound, and reaching 1 starts them again. The
        // IsPlaying tests matter because a restart clears the particles, so restarting on each
        // frame would leave no cloud.
        bool moving = kinematics.Speed >= SlowestDustSpeed;
        if (!moving && dirtDust.IsPlaying)
            ActivateDirtDust(false);
        else if (moving && !dirtDust.IsPlaying && kinematics.IsOnMud)
            ActivateDirtDust(true);
    }

    /// <summary>Putting the car on the road has just activated everything below it.</summary>
    public void OnStartRunning() => ShowOnlyWhatIsOn();

    public void OnStartGame() => shadow?.SetActive(true);

    public void ActivateTurboFx(bool active) => FrontTurboBoost.SetActive(turboShown = active);

    public void ActivateDraftFx(bool active) => FrontDraft.SetActive(draftShown = active);

    public void ActivateSlipstreamFx(bool active) => SlipStream.Owner.SetActive(slipstreamShown = active);

    public void ActivateMagnetFx(bool active) => MagnetFx.SetActive(magnetShown = active);

    public void ActivateShieldFx(bool active)
    {
        // Must be read before the next line overwrites shieldShown. Going from on to off counts as
        // a break; off to off does not, so replaying the flags shatters nothing.
        bool broke = shieldShown && !active;
        Shield.SetActive(shieldShown = active);
        if (active)
            Shield.GetBelow<ParticleEmitter>()?.Play();

        BrokenShield.SetActive(broke);
        if (broke && BrokenShield.Get<SoundSource>() is { } shatter)
            CurrentRun.Play(shatter);

        // A special vehicle gets scale zero, which makes both shields invisible while their
        // objects, flags and shatter sound work as usual.
        Shield.Transform.LocalScale = BrokenShield.Transform.LocalScale = kinematics.IsSpecialVehicle ? Vector3.Zero : Vector3.One;
    }

    public void ActivateDirtDust(bool active)
    {
        if (!dirtDust.Exists())
            return;

        if (active)
            Restart(dirtDust);
        else
            dirtDust.Stop();

        if (!dirtLoopSound.Exists())
            return;
        if (active)
            CurrentRun.Play(dirtLoopSound);
        else
            CurrentRun.Silence(dirtLoopSound);
    }

    /// <summary>Each call hides or shows the body in turn, unless it is forced to show.</summary>
    public void ActivateBlink(bool forceVisible)
    {
        // From a visible body, calls with false give hidden, shown, hidden; a call with true gives
        // shown from either state, and the next false hides it.
        blinkingActive = !blinkingActive && !forceVisible;
        foreach (SceneObject part in blinkingParts)
            part.Require<MeshRenderer>().Enabled = !blinkingActive;
    }

    public void OnActivateLights(bool active)
    {
        lightsActive = active;
        foreach (SceneObject light in tunnelLights)
            light.SetActive(active);
    }

    /// <summary>
    /// Sent by PlayerKinematics on the first touchdown of a jump, not after the bounce.
    /// </summary>
    public void OnPlayerLand()
    {
        CurrentRun.LeaveEffect(VantorObjectsPool.ObjectType.AsphaltCrack, Transform, Transform.Forward * 2 + new Vector3(0, 0.2f, 0));
        Restart(LandExplosion);
    }

    /// <summary>
    /// Fires only the opening burst. The lasting flame is switched separately through
    /// ActivateTurboFx, so the end of a turbo needs nothing here.
    /// </summary>
    public void OnTurboActive(bool active)
    {
        if (active)
            Restart(TurboExplosion);
    }

    public void OnSlipstreamActive(bool active)
    {
        if (active)
            Restart(SlipStream);
    }

    public void OnChangePlayerEffect() => Restart(TurboExplosion);

    /// <summary>A car swapped in mid-run inherits its shield and magnet before it starts; all else begins hidden.</summary>
    void ShowOnlyWhatIsOn()
    {
        ActivateTurboFx(turboShown);
        ActivateDraftFx(draftShown);
        ActivateSlipstreamFx(slipstreamShown);
        ActivateMagnetFx(magnetShown);
        ActivateShieldFx(shieldShown);
    }

    static void Restart(ParticleEmitter effect)
    {
        // Stop ends emission and Clear drops the particles still in flight, so a burst asked for
        // during an earlier one begins from empty.
        effect.Stop();
        effect.Clear();
        effect.Play();
    }
}
