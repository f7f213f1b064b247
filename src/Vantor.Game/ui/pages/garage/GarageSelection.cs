namespace Vantor.Game;

/// <summary>Which location the garage shows and which car of each is chosen, put aside while the tutorial drives Europe's first car.</summary>
sealed class GarageSelection
{
    public const int Locations = PlayerPersistentData.LocationCount;
    public const int CarsPerLocation = VehicleCarousel.LastIndex + 1;

    /// <summary>The location and Europe's car as they were before the tutorial took over, or -1 for no location.</summary>
    int asideLocation = -1, asideCar;

    /// <summary>The location on show, or -1 before the garage has been entered.</summary>
    public int Location { get; set; } = -1;

    /// <summary>The chosen car of each location: once the garage has been entered, the profile's own array, not a copy.</summary>
    public int[] Cars { get; private set; } = new int[CarsPerLocation];

    /// <summary>The chosen car of the location on show.</summary>
    public ref int Car => ref Cars[Location];

    /// <summary>Takes up the profile's selection and, back from a tutorial run, the player's own choice from before it.</summary>
    public void Restore(int location, int[] cars, bool tutorialActive)
    {
        Location = location;
        Cars = cars;
        if (tutorialActive && asideLocation >= 0)
        {
            Location = asideLocation;
            Cars[0] = asideCar;
            asideLocation = -1;
        }
        Location = Math.Max(0, Location);
    }

    /// <summary>Puts the choice aside for Europe's first car; true when that is not what the player had chosen.</summary>
    public bool PutAsideForTutorial()
    {
        bool changed = Location != 0 || Cars[0] != 0;
        (asideLocation, asideCar) = (Location, Cars[0]);
        Location = Cars[0] = 0;
        return changed;
    }

    /// <summary>Chooses a car of the location on show; one step past either end of the row comes round to the other end.</summary>
    public void Choose(int index) => Car = index < 0 ? VehicleCarousel.LastIndex : index > VehicleCarousel.LastIndex ? 0 : index;

    /// <summary>The location so many steps on from the one on show, round from the last to the first and back.</summary>
    public int LocationAfter(int steps) => ((Location + steps) % Locations + Locations) % Locations;
}
