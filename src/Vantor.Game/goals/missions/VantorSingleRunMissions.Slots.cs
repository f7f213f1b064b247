using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game;

public partial class VantorSingleRunMissions
{
    static readonly (NumberKey, NumberKey) TierQueueKey = (StoredKeys.LocationQueueCount, StoredKeys.LocationQueued);
    static readonly (NumberKey, NumberKey) VehicleQueueKey = (StoredKeys.VehicleQueueCount, StoredKeys.VehicleQueued);

    static readonly int[] QueuedLocations = [.. Enumerable.Range(0, (int)Environments.Count)];
    static readonly int[] QueuedVehicles = [.. Enum.GetValues<CarId>().Where(car => car != CarId.None).Select(car => (int)car)];

    const int FirstTimeSlot = 0;

    /// <summary>For each slot, whether its last draw carried a diamond; two in a row never do.</summary>
    public bool[] lastMissionWasSpecial = new bool[4];

    readonly List<MissionCategory> activeMissionsType = [];
    readonly Queue<Environments> forceSpecificTierFlags = [];
    readonly Queue<CarId> forceSpecificSpecialVehicleFlags = [];

    /// <summary>Makes the next draw favour a location that has just been unlocked.</summary>
    public void AddMissionTierConstrain(Environments location) => forceSpecificTierFlags.Enqueue(location);

    /// <summary>Makes the next draw favour a special vehicle that has just been bought.</summary>
    public void AddMissionSpecialVehicleConstrain(CarId vehicle) => forceSpecificSpecialVehicleFlags.Enqueue(vehicle);

    /// <summary>Draws a mission for every slot that is empty or whose mission has been paid.</summary>
    public void UpdateActiveMissions(bool firstTime)
    {
        activeMissionsType.Clear();
        activeMissionsType.AddRange(activeMissions.OfType<DriverMission>().Select(mission => mission.category));
        VantorUtils.Shuffle(missions);

        for (int slot = 0; slot < activeMissions.Count; slot++)
        {
            var old = activeMissions[slot];
            if (old is null || ((old.done || old.justPassed) && old.rewardTaken))
                Refill(slot, old, firstTime);
        }

        StoreSlots();
        EncryptedPlayerPrefs.Save();
        if (UIManager.Instance.ActivePageName == ScreenNames.IngamePage)
            UIManager.Instance.ActivePage!.Send(nameof(UIIngamePage.UpdateMissionLateralPanel));
    }

    void Refill(int slot, DriverMission? old, bool firstTime)
    {
        // The first-time list is empty when the game was closed between paying its mission and replacing it.
        var candidates = slot == FirstTimeSlot && firstTime && firstTimeMissions.Count > 0
            ? [.. firstTimeMissions]
            : missions.FindAll(mission => CanBeDrawn(mission, gameplay.EnvironmentFromIdx(slot)));

        old?.resetMission();
        activeMissions[slot] = null;
        if (candidates.Count == 0)
            return;

        var favoured = TakeFavoured(candidates);
        if (favoured is null)
            VantorUtils.Shuffle(candidates);

        var drawn = favoured ?? candidates[0];
        activeMissions[slot] = drawn;
        drawn.Active = slot;
        if (favoured is not null || !firstTime)
            CheckForDiamondReward(slot);
        drawn.RewardTaken = false;
    }

    /// <remarks>The mission being replaced is still in its slot here, so its category counts as taken.</remarks>
    bool CanBeDrawn(DriverMission mission, Environments location) =>
        !mission.done
        && mission.active < 0
        && !activeMissionsType.Contains(mission.category)
        && !mission.IsLocked(location)
        && mission.MatchPlayerLevel()
        && mission.MatchSpecificTier(location)
        && (mission.category != MissionCategory.ReachCombo || mission.MatchReachComboSequence());

    /// <summary>Uses up the oldest request for a location or, failing that, a vehicle, whether or not a candidate suits it.</summary>
    DriverMission? TakeFavoured(List<DriverMission> candidates)
    {
        if (forceSpecificTierFlags.TryDequeue(out var location))
            return candidates.Find(mission => mission.MatchSpecificTier(location));
        if (forceSpecificSpecialVehicleFlags.TryDequeue(out var vehicle))
            return candidates.Find(mission => mission.MatchSpecificVehicle(vehicle));
        return null;
    }

    void CheckForDiamondReward(int slot)
    {
        int percent = (int)VantorDataLoader.Instance.GetMissionsRewardData("diamond_perc", 100);
        var mission = activeMissions[slot]!;
        mission.giveDiamond = Chance.Range(0, 100) < percent && !lastMissionWasSpecial[slot];
        lastMissionWasSpecial[slot] = mission.giveDiamond;
        mission.save();
    }

    /// <remarks>First-time missions are not restored: one is drawn afresh at each start until one has been paid.</remarks>
    void RestoreSlots()
    {
        activeMissions.AddRange(new DriverMission?[numActiveMissions]);
        var storedIds = Enumerable.Range(0, numActiveMissions).Select(slot => StoredKeys.SlotMission.Read($"{slot}"))
            .ToList();
        foreach (var mission in missions)
        {
            // A slot that does not exist would keep the mission out of every draw for good.
            mission.active = StoredKeys.MissionSlot.Read(mission.id, most: numActiveMissions - 1);
            if (!storedIds.Contains(mission.id) || mission.active < 0)
                continue;

            activeMissions[mission.active] = mission;
            if (mission.justPassed)
                missionPassedInGame.Add(mission.active);
        }

        foreach (int location in LoadQueue(TierQueueKey, QueuedLocations))
            forceSpecificTierFlags.Enqueue((Environments)location);
        foreach (int vehicle in LoadQueue(VehicleQueueKey, QueuedVehicles))
            forceSpecificSpecialVehicleFlags.Enqueue((CarId)vehicle);
    }

    void StoreSlots()
    {
        SaveQueue(TierQueueKey, QueuedLocations, [.. forceSpecificTierFlags.Select(location => (int)location)]);
        SaveQueue(VehicleQueueKey, QueuedVehicles, [.. forceSpecificSpecialVehicleFlags.Select(vehicle => (int)vehicle)]);
        for (int slot = 0; slot < activeMissions.Count; slot++)
        {
            if (activeMissions[slot] is { } mission)
                StoredKeys.SlotMission.Write($"{slot}", mission.id);
        }
    }

    /// <summary>Each location and vehicle joins its queue once, as it is unlocked, so a queue holds at most one entry for each.</summary>
    static IEnumerable<int> LoadQueue((NumberKey Count, NumberKey Entry) queue, int[] kinds)
    {
        int count = queue.Count.Read(most: kinds.Length);
        for (int i = 0; i < count; i++)
        {
            string place = $"{i}";
            int entry = queue.Entry.Read(place);
            if (kinds.Contains(entry))
                yield return entry;
            else
                Log.Warning($"The stored \"{queue.Entry.At(place)}\" {entry} names nothing that can be unlocked; it is left out.");
        }
    }

    static void SaveQueue((NumberKey Count, NumberKey Entry) queue, int[] kinds, int[] entries)
    {
        // Entries past the count that loading allowed were never read, so they need no deleting.
        for (int i = 0; i < int.Clamp(queue.Count.Read(), 0, kinds.Length); i++)
            queue.Entry.Delete($"{i}");

        queue.Count.Write(entries.Length);
        for (int i = 0; i < entries.Length; i++)
            queue.Entry.Write($"{i}", entries[i]);
    }
}
