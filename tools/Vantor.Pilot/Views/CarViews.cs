/*
 * Goes round the garage's four locations, one view each, and shoots the cars one after another. A
 * view opens the location, marks its cars owned and unlocked, then selects them by position.
 */
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Pilot;

/// <summary>Each of the twenty cars on its turntable in the garage, owned, so that nothing covers it.</summary>
sealed class CarViews : IViewCatalogue
{
    static readonly Environments[] GarageOrder = [Environments.Europe, Environments.Asia, Environments.NY, Environments.USA];

    public IEnumerable<View> Views => GarageOrder.Select(location => new View($"cars/{Postfix(location)}", game => Showroom(game, location)));

    static void Showroom(GameDriver game, Environments location)
    {
        game.ReachGarage();
        game.OpenLocation(location);
        int index = VantorGameplay.Instance.EnvironmentIdx(location);
        SceneObject[] cars = VantorGameplay.Instance.GetCarsFromIndex(index)!;
        foreach (SceneObject car in cars)
        {
            PlayerPersistentData.PlayerData record = PlayerPersistentData.Instance.GetPlayerData(car.Require<PlayerKinematics>().carId);
            (record.owned, record.locked) = (true, false);
        }

        // Selection starts only after the loop above has marked every record. Car positions count
        // from 0 and picture names from 1, so position 4 gives "5".
        for (int car = 0; car < cars.Length; car++)
        {
            game.SelectCar(index, car);
            game.Wait(1);
            game.Shoot($"{car + 1}");
        }
    }
}
