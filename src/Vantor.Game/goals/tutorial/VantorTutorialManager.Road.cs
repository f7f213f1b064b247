namespace Vantor.Game;

public partial class VantorTutorialManager
{
    const int TrafficSpacing = 20;
    const int carsListIndex = 0;

    /// <summary>Seconds that the first spawn slots let pass. The slot after them places the trucks.</summary>
    static readonly float[] nextTutorialTimerRef = [0, 0.5f, 2.5f];

    /// <summary>The spawn slot in use. The spawn manager moves on to the next when it finds the flag set, and clears it.</summary>
    public int nextTutorialSpawnIndex;

    public bool nextTutorialSpawnFlag;

    /// <summary>The vehicles whose approach brings up the next popup.</summary>
    readonly List<OpponentKinematics> carsList = [];

    List<float> nextTutorialTimer = [];

    public int NextTutorialIndex => nextTutorialSpawnFlag ? nextTutorialSpawnIndex : -1;

    public void AddTutorialCar(OpponentKinematics car) => carsList.Add(car);

    public bool IsCurrentTutorialCar(OpponentKinematics car) => carsListIndex < carsList.Count && carsList[carsListIndex] == car;

    public void UpdateTutorial(float dt)
    {
        if (nextTutorialSpawnIndex >= nextTutorialTimer.Count || nextTutorialTimer[nextTutorialSpawnIndex] <= 0)
            return;

        nextTutorialTimer[nextTutorialSpawnIndex] -= dt;
        if (nextTutorialTimer[nextTutorialSpawnIndex] <= 0)
            nextTutorialSpawnFlag = true;
    }

    public bool CanSpawnTrucks()
    {
        if (!tutorialActive || nextTutorial != TutorialType.Trucks || nextTutorialSpawnFlag)
            return false;

        nextTutorialSpawnFlag = true;
        return true;
    }

    void ResetRoad()
    {
        carsList.Clear();
        nextTutorialTimer = [.. nextTutorialTimerRef];
        nextTutorialSpawnIndex = 0;
        nextTutorialSpawnFlag = true;
    }

    void SetUpRoadFor(TutorialType part)
    {
        nextTutorial = part;
        ActivateIngameArrows(false);
        freezeControls = true;
        spawnManager.Send(nameof(VantorSpawnManager.OnTutorialChange), part);
    }
}
