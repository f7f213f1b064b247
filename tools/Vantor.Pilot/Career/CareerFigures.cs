namespace Vantor.Pilot;

/// <summary>How a career went. A milestone is the number of the run in or after which it was reached; the tutorial is run 0.</summary>
public sealed class CareerFigures
{
    public int Errors { get; set; }

    /// <summary>How many times a looping sound played on past what its owner asked for.</summary>
    public int StuckSounds { get; set; }

    /// <summary>How many times a shown amount of coins, diamonds or fuel fell with no spend.</summary>
    public int WalletBackwards { get; set; }

    /// <summary>How many pops, flyers and badges were drawn partly outside the screen or over the car.</summary>
    public int OffScreen { get; set; }

    public int Runs { get; set; }
    public int FirstRunSeconds { get; set; }
    public int LongestRunSeconds { get; set; }
    public int BestMetres { get; set; }
    public int? FirstUpgrade { get; set; }
    public int? SecondCar { get; set; }
    public int? SecondLocation { get; set; }
    public int? AllLocations { get; set; }
    public int? FirstRival { get; set; }

    /// <summary>The last run before the player first had to wait for fuel.</summary>
    public int? FirstWaitForFuel { get; set; }

    public int MissionsPassed { get; set; }
    public int CoinsEarned { get; set; }
    public int DiamondsEarned { get; set; }

    /// <summary>The run in which each truck, bonus, kind of police chase and the helicopter first turned up.</summary>
    public SortedDictionary<string, int> FirstSeen { get; } = [];
}
