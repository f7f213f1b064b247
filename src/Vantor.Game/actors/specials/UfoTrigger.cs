namespace Vantor.Game;

/// <summary>The Ufo's tractor beam: it catches vehicles, and shrinks them as it draws them up into the hull.</summary>
public sealed class UfoTrigger : Component
{
    const float GulpSeconds = 0.15f, SettleSeconds = 0.75f;
    const float GulpGrowth = 0.3f;

    public float upSpeed = 8.5f;
    public float scaleSpeed = 1.4f;

    readonly List<SceneObject> carInsideCone = [];

    protected override void TriggerEnter(Collider other)
    {
        SceneObject vehicle = other.Owner;
        if (vehicle.Tag is not (Tags.Traffic or Tags.Police) || carInsideCone.Contains(vehicle))
            return;

        // A shrunken vehicle slips in and out of the beam, and can come in again in the very step in which it is swallowed.
        if (vehicle.Get<OpponentKinematics>() is { IsAbducted: true })
            return;

        carInsideCone.Add(vehicle);
        CurrentRun.Play(VantorSounds.GeneralGameSounds.UfoTractorBeam);
        CurrentRun.Report(VantorSingleRunMissions.MissionType.DestroyCarsWithUfo);
        vehicle.Send(nameof(OpponentKinematics.OnTrappedByUfo));
    }

    protected override void LateUpdate()
    {
        // A vehicle that has gone back to the pool will be somebody else when it returns.
        carInsideCone.RemoveAll(static vehicle => !vehicle.Exists() || !vehicle.IsActive);

        float dt = Time.PhysicsStep;
        foreach (SceneObject vehicle in carInsideCone)
        {
            vehicle.Transform.Position = Transform.Position.WithY(vehicle.Transform.Position.Y + dt * upSpeed);
            vehicle.Transform.LocalScale -= new Vector3(dt * scaleSpeed);
        }
    }

    public void OnExitFromUfo(SceneObject vehicle)
    {
        StartRoutine(PulseCone(Transform.Parent!));
        carInsideCone.Remove(vehicle);
    }

    public void OnFlyingEnded() => carInsideCone.Clear();

    static IEnumerator<Wait> PulseCone(Transform cone)
    {
        TimeSource clock = CurrentRun.Clock;
        float start = clock.TotalTime;
        for (float t = 0; t < GulpSeconds + SettleSeconds; t = clock.TotalTime - start)
        {
            cone.LocalScale = new(t < GulpSeconds
                ? VKREasing.EaseInSine(t, 1, GulpGrowth, GulpSeconds)
                : VKREasing.EaseOutElastic(t - GulpSeconds, 1 + GulpGrowth, -GulpGrowth, SettleSeconds));
            yield return Wait.EndOfFrame;
        }
        cone.LocalScale = Vector3.One;
    }
}
