using System.Reflection.Emit;

namespace Vantor.Content;

/// <summary>
/// Only the economy and the profile change the wallet: a purchase goes through <see cref="Purchase"/>, which pays and saves in one
/// step, and a prize through <see cref="PrizePayment"/>. A screen or a service that writes coins, diamonds, spins or fuel itself
/// could show a figure that no save keeps.
/// </summary>
public sealed class WalletTests
{
    /// <summary>The folders whose code may change the wallet.</summary>
    static readonly string[] Keepers = ["data/economy", "data/profile"];

    /// <summary>
    /// A prize paid with no save is for a rule that saves its own act (the calendar, the wheel's draw, a level); a screen pays one
    /// through a reward, which saves.
    /// </summary>
    static readonly string[] PrizePayers = ["data"];

    /// <summary>
    /// A wallet: the members that change it, by the type that keeps them and with the folders that may use them besides that type,
    /// and the rows of the store that hold it.
    /// </summary>
    sealed record Wallet((string Owner, string[] Members, string[] Keepers)[] Writes, string[] Rows);

    static readonly Wallet Game = new(
        [
            (typeof(PlayerPersistentData).FullName!,
                [
                    nameof(PlayerPersistentData.coins), nameof(PlayerPersistentData.diamonds), nameof(PlayerPersistentData.extraSpin),
                    "set_" + nameof(PlayerPersistentData.Coins), "set_" + nameof(PlayerPersistentData.Diamonds),
                    "set_" + nameof(PlayerPersistentData.ExtraSpin), nameof(PlayerPersistentData.BuyItem),
                    nameof(PlayerPersistentData.IncrementCurrency),
                ], Keepers),
            (typeof(VantorFuelManager).FullName!,
                ["fuel", "set_" + nameof(VantorFuelManager.Fuel), nameof(VantorFuelManager.StartFuelFreeze)], Keepers),
            (typeof(PrizePayment).FullName!, [nameof(PrizePayment.Pay)], PrizePayers),
        ],
        [nameof(StoredKeys.Coins), nameof(StoredKeys.Diamonds), nameof(StoredKeys.ExtraSpins), nameof(StoredKeys.FuelLeft)]);

    static readonly Wallet Planted = new(
        [
            (typeof(Planted.PlantedPurse).FullName!, ["coins", "diamonds", "extraSpin", "set_Coins", "set_Diamonds", "set_ExtraSpin", "BuyItem", "IncrementCurrency"], Keepers),
            (typeof(Planted.PlantedTank).FullName!, ["fuel", "set_Fuel", "StartFuelFreeze"], Keepers),
            (typeof(Planted.PlantedPrizes).FullName!, ["Pay"], PrizePayers),
        ],
        [nameof(Vantor.Content.Planted.StoredKeys.ExtraSpin)]);

    [Fact]
    public void OnlyTheEconomyAndTheProfileChangeTheWallet()
    {
        var layers = new Layers(typeof(UIRoot).Assembly.Location, Path.Combine(LookUp.Sources, "Vantor.Game"));

        // A member renamed away would leave the check with nothing to look for.
        string[] members = [.. layers.Uses().Select(use => use.Member).Distinct()];
        Findings.AssertNone(Game.Writes.SelectMany(owner => owner.Members.Select(member => $"{owner.Owner}.{member}"))
            .Where(member => !members.Contains(member)).Select(member => $"{member} is changed nowhere: the wallet check's list is out of date."));

        Findings.AssertNone(PastTheEconomy(layers, NamedCalls.Game, Game, "Vantor.Game/"));
    }

    [Fact]
    public void EveryWayOfChangingTheWalletPastTheEconomyIsFound()
    {
        string assembly = typeof(WalletTests).Assembly.Location;
        var layers = new Layers(assembly, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"));
        var all = PastTheEconomy(layers, new NamedCalls(assembly), Planted, "").ToList();
        var found = all.Where(finding => finding.Contains(" PlantedShopScreen.", StringComparison.Ordinal)).ToList();

        // A rule beside the economy is no keeper either: the planted profile of the stored keys' check writes its row of spins.
        Assert.Equal(["PlantedProfile"], all.Except(found).Select(finding => finding.Split(": ")[1].Split('.')[0]).Distinct());

        // A sum, a difference, an increment, a property set through a local, a field written or lent by reference, a reward and a
        // price paid, a lambda, an iterator and a delegate charged to the screen that wrote them, a freeze, a row of the store, a
        // prize paid with no save. The owner of the fuel changes its own, the till pays, a rule pays a prize that it saves, and
        // reading is no change: none of those is found.
        Assert.Equal(
        [
            "AsADelegate", "CoinsAdded", "DiamondsTaken", "FieldWritten", "FreezeStarted", "FuelAdded", "InALambda", "InAnIterator",
            "PriceTaken", "PrizeUnsaved", "RewardPaid", "RowWritten", "SpinAdded", "ThroughALocal", "ThroughARef",
        ], found.Select(finding => finding.Split(" PlantedShopScreen.")[1].Split(' ')[0]).Distinct().Order());
        Assert.All(found, finding => Assert.Matches(@"^ui/PlantedShopScreen\.cs:\d+: PlantedShopScreen\.\w+ \w+ ", finding));
        Assert.Contains(found, finding => finding.Contains("CoinsAdded sets PlantedPurse.Coins outside the economy and the profile", StringComparison.Ordinal));
        Assert.Contains(found, finding => finding.Contains("RowWritten writes the stored row StoredKeys.ExtraSpin outside", StringComparison.Ordinal));
        Assert.Contains(found, finding => finding.Contains("PrizeUnsaved calls PlantedPrizes.Pay outside the rules", StringComparison.Ordinal));
    }

    /// <summary>Every change of the wallet made outside its keepers and the type that holds the member, one line each with its file and line.</summary>
    static IEnumerable<string> PastTheEconomy(Layers layers, NamedCalls calls, Wallet wallet, string prefix)
    {
        var owners = wallet.Writes.SelectMany(owner => owner.Members.Select(member => (Member: $"{owner.Owner}.{member}", Owner: (owner.Owner, owner.Keepers))))
            .ToDictionary(each => each.Member, each => each.Owner);
        string[] keepers = [.. wallet.Writes.Select(owner => owner.Owner)];

        bool Kept(string folder, string writer, string owner, string[] folders) =>
            folders.Any(keeper => folder == keeper || folder.StartsWith(keeper + "/", StringComparison.Ordinal))
            || writer == owner || writer.StartsWith(owner + ".", StringComparison.Ordinal);

        foreach (MemberUse use in layers.Uses())
        {
            if (!owners.TryGetValue(use.Member, out var owner) || Kept(use.Folder, use.Writer, owner.Owner, owner.Keepers))
                continue;
            string outside = owner.Keepers == PrizePayers ? "outside the rules, which save the act that pays it," : "outside the economy and the profile,";
            yield return $"{prefix}{use.Where}: {Short(use.Writer)}.{use.Method} {Verb(use.Code, use.Member)} {Shown(use.Member)} {outside} {Mend}";
        }

        var rows = wallet.Rows.Select(row => NamedCalls.RowMark + row).ToHashSet();
        foreach (NamedCall call in calls.Calls.Where(call => call.Kind == Naming.RowWrite))
        {
            string writer = calls.Name(call.Writer);
            foreach (string row in (call.Texts ?? []).Where(rows.Contains))
            {
                if (keepers.Any(keeper => Kept(layers.Folders[call.Writer], writer, keeper, Keepers)))
                    continue;
                // A place in the game's sources starts at its project; one elsewhere is a file name alone.
                string where = call.Where.Contains('/') ? call.Where : $"{layers.Folders[call.Writer]}/{call.Where}";
                yield return $"{where}: {Short(writer)}.{call.Method} writes the stored row {NamedCalls.RowTable}.{row[NamedCalls.RowMark.Length..]} "
                    + $"outside the economy and the profile, {Mend}";
            }
        }
    }

    const string Mend = "where nothing makes sure that a save keeps what it shows: buy through Purchase, pay a prize through PrizePayment's rewards (data/economy).";

    static string Verb(OpCode code, string member) =>
        code == OpCodes.Stfld || code == OpCodes.Stsfld ? "writes"
        : code == OpCodes.Ldflda || code == OpCodes.Ldsflda ? "lends by reference"
        : code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn ? "makes a delegate of"
        : member.Split('.')[^1].StartsWith("set_", StringComparison.Ordinal) ? "sets" : "calls";

    static string Shown(string member)
    {
        string[] parts = member.Split('.');
        return $"{parts[^2]}.{parts[^1].Replace("set_", "")}";
    }

    static string Short(string name) => name.Replace("Vantor.Game.", "").Replace("Vantor.Content.Planted.", "").Split(".<")[0];
}
