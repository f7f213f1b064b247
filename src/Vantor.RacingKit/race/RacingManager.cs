namespace Vantor.Game;

/// <summary>A race: its track, its finish line, how many laps, and who takes part.</summary>
public class RacingManager : Singleton<RacingManager>, ILevelTrack
{
    public int laps;
    public List<Checkline> finishChecklines = [];
    public List<VehicleRaceData> vehicles = [];
    public Track track = null!;

    /// <summary>Counts a crossing. Backing over the line takes one off, so that crossing it again gains no lap.</summary>
    public void CheckFinishLine(VehicleRaceData vehRaceData, ChecklinesManager.Message msg, ref int finishlineCounter)
    {
        if (!finishChecklines.Contains(msg.checkline))
            return;

        finishlineCounter = Math.Max(0, finishlineCounter + (msg.front ? 1 : -1));
        if (msg.front && vehRaceData.Lap < finishlineCounter)
            vehRaceData.Owner.SendRequired(nameof(VehicleRaceData.OnNextLap), laps);
    }

    public void SendMessageToVehicles(string methodName)
    {
        foreach (VehicleRaceData vehicle in vehicles)
            vehicle.Owner.SendRequired(methodName);
    }

    public void SendMessageToVehicles<T>(string methodName, T value, bool requireReceiver = true)
    {
        foreach (VehicleRaceData vehicle in vehicles)
        {
            if (requireReceiver)
                vehicle.Owner.SendRequired(methodName, value);
            else
                vehicle.Owner.Send(methodName, value);
        }
    }

    /// <summary>Links the level's road tokens into the track's branches.</summary>
    void ILevelTrack.BuildTrack() => track.Build();
}
