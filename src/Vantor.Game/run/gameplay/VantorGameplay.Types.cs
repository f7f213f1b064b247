namespace Vantor.Game;

public partial class VantorGameplay
{
    /// <summary>Where a run stands, from the menus to the road and back.</summary>
    public enum GameplayStates { Start, Paused, Racing, GameOver, ReadyToRace, Offgame }

    /// <summary>The statistics kept about a run.</summary>
    public enum RunParameters { Slipstream, MaxCombo, HitsCount, Booster }

    /// <summary>Everything the player can drive. The "american" cars belong to NY, the "muscle" cars to the USA.</summary>
    public enum CarId
    {
        None, Bigfoot, Tank,
        Car_1_europe, Car_2_europe, Car_3_europe, Car_4_europe, Car_5_europe,
        Car_1_american, Car_2_american, Car_3_american, Car_4_american, Car_5_american,
        Car_1_oriental, Car_2_oriental, Car_3_oriental, Car_4_oriental, Car_5_oriental,
        Car_1_muscle, Car_2_muscle, Car_3_muscle, Car_4_muscle, Car_5_muscle,
        Firetruck, Ufo, Plane,
    }
}
