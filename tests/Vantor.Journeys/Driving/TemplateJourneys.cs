using static Vantor.Game.VantorEnvironment;

namespace Vantor.Journeys.Driving;

/// <summary>What the rules of the road ask of the shapes that the vehicles and road objects are built with.</summary>
public sealed class TemplateJourneys
{
    /// <summary>The layers that the rays of the slipstream, the lane probes and the guns look through.</summary>
    static readonly int[] Unseen = [GameLayers.Player, GameLayers.Bonus, GameLayers.Blocks, GameLayers.NoRays];

    [Fact]
    public void EveryTemplateInEveryLocationKeepsToTheRulesOfTheRoad() => Stage.Play(game =>
    {
        List<string> faults = [];
        foreach (Environments location in new[] { Environments.Europe, Environments.Asia, Environments.NY, Environments.USA })
        {
            game.StartRun(location);
            VantorGameplay run = VantorGameplay.Instance;
            foreach (SceneObject car in run.carsList.Concat(run.Cars_EU).Concat(run.Cars_JP).Concat(run.Cars_NY).Concat(run.Cars_USA))
                CheckCar(car, run.IsSpecialCar(car.Require<PlayerKinematics>().carId), faults);
            foreach (SceneObject template in VantorObjectsPool.Instance.poolList.SelectMany(stock => stock.obj_Template))
                CheckRoadObject(template, faults);

            game.RunOutOfTime();
            game.ReachResults();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    });

    static void CheckCar(SceneObject car, bool special, List<string> faults)
    {
        foreach (Collider collider in car.GetAllBelow<Collider>(includeInactive: true))
        {
            Require(Unseen.Contains(collider.Owner.Layer), collider, "is on a layer that the rays see", faults);

            // A special vehicle that collided would stop dead against traffic, and wrecks would never be paid for.
            Require(!special || collider.IsTrigger, collider, "is solid on a special vehicle", faults);
        }
    }

    static void CheckRoadObject(SceneObject template, List<string> faults)
    {
        Vector3 origin = template.Transform.Position;
        foreach (Collider collider in template.GetAllBelow<Collider>(includeInactive: true))
        {
            Bounds box = collider.Bounds;
            float bottom = box.Min.Y - origin.Y, top = box.Max.Y - origin.Y;
            // Vehicles, the road block among them, are what the rays are looking for.
            if (collider.Owner.Get<OpponentKinematics>() is not null || collider.Owner.Get<PoliceBehaviour>() is not null)
            {
                // The slipstream probe and the lane probes run one metre above the road.
                Require(bottom <= 1 && top >= 1, collider, "misses the rays at 1 m", faults);
                if (collider.Owner.Get<TruckBehaviour>() is not null)
                {
                    // A fast car clears only about 1.9 m over the truck's origin, where the box turns solid again.
                    Require(top - bottom <= 1.5f, collider, "is taller than 1.5 m", faults);

                    // The ramp takes the car 7 m behind the origin; a longer box would crash it first.
                    Require(box.Min.Z - origin.Z > -3, collider, "reaches 3 m behind the truck", faults);
                }
                continue;
            }

            Require(Unseen.Contains(collider.Owner.Layer), collider, "is on a layer that the rays see", faults);
            if (template.Get<GuardRailBehaviour>() is not null)
                Require(box.Max.Z - origin.Z < 27, collider, "reaches so far ahead that the car never leaves it before it is pooled", faults);
        }
    }

    static void Require(bool rule, Collider collider, string fault, List<string> faults)
    {
        if (!rule)
            faults.Add($"{collider.Owner.Path}: {collider.GetType().Name} {fault}");
    }
}
