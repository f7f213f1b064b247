using static Vantor.Game.TruckBehaviour;
using static Vantor.Scenes.VehicleParts;

namespace Vantor.Scenes;

/// <summary>The special vehicles as they are put on show: on a transform truck, and on their own page.</summary>
public static class ShowroomTemplates
{
    const string LockedTint = "#46506E";

    /// <summary>The footprint of a vehicle that stands alone; the display stretches its shadow from there.</summary>
    static readonly Bounds LoneFootprint = new(Vector3.Zero, new(2.3f, 0, 3.8f));

    /// <summary>The truck on which the page shows one special vehicle. It never drives.</summary>
    public static SceneObject CarrierTruck(TrasformType vehicle)
    {
        SceneObject truck = TrafficTemplates.Truck(TruckType.Transform, "trucks/carrier", out Bounds size).Named($"Carrier{vehicle}");
        truck.Child("lights_stop").Holding(FixedShadow(size).Named("truck_shadow"));
        truck.Holding(Shadow(truck, LoneFootprint));
        truck.Require<Body>().IsKinematic = true;
        truck.Require<OpponentKinematics>().Enabled = false;

        TruckBehaviour display = truck.Require<TruckBehaviour>();
        display.Enabled = false;
        display.fakeCarType = vehicle;
        display.fakeUfoShadowMat = Material.Blended("shadows/round");
        display.fakePlaneShadowMat = Material.Blended("shadows/plane");
        display.lockedMaterialData = [.. Enumerable.Range(0, (int)TrasformType.Count).Select(index => Looks((TrasformType)index))];
        SceneObject?[] models = [display.bigFootRef, display.tankRef, display.firetruckRef, display.ufoRef, display.planeRef];
        foreach (SceneObject? model in models)
            model?.OnLayer(GameLayers.Showroom);
        return truck.OnLayer(GameLayers.Showroom);
    }

    public static SceneObject DisplayModel(TrasformType vehicle) => Assets.Model($"specials/{vehicle.ToString().ToLowerInvariant()}");

    /// <summary>The flashing lights on the Firetruck's cab, placed from the Firetruck's own origin.</summary>
    public static SceneObject FiretruckBeacons(bool locked = false)
    {
        Bounds size = Measure(DisplayModel(TrasformType.Firetruck));
        SceneObject lights = EffectTemplates.Beacons("lights", whileShown: true).At(0, size.Max.Y, size.Max.Z - 1);
        if (locked)
            lights.GetAllBelow<ParticleEmitter>(includeInactive: true).ForEach(lamp => lamp.StartColor = Color.Hex("#C9D1DB80"));
        return new SceneObject("beacons").Holding(lights);
    }

    static SpecialVehicleMaterials Looks(TrasformType vehicle)
    {
        Material[] own = DisplayModel(vehicle).Require<Renderer>().SharedMaterials;

        // The Plane's second material is for its wings.
        if (vehicle == TrasformType.Plane)
            own = [own[0], own[0]];
        return new(vehicle, own, [.. own.Select(material => TrafficTemplates.Tinted(material, LockedTint))]);
    }
}
