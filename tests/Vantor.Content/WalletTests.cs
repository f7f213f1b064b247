using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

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
            (typeof(Vantor.Content.Planted.PlantedPrizes).FullName!, ["Pay"], PrizePayers),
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

    /// <summary>
    /// What sells, by the type that keeps it, and what pays on top of a sale. A purchase hands over what it sells as part of itself,
    /// so a handler that buys and also credits or rewards pays twice.
    /// </summary>
    sealed record Payers(string[] Buys, string[] Pays);

    static readonly Payers GamePayers = new(
        [
            .. Names(typeof(Purchase), nameof(Purchase.Buy), nameof(Purchase.BuySpins), nameof(Purchase.BuyCoins), nameof(Purchase.BuyFuel), nameof(Purchase.BuyFuelFreeze)),
            .. Names(typeof(PagePurchases), nameof(PagePurchases.BuyUpgrade), nameof(PagePurchases.BuyLocation)),
            .. Names(typeof(VantorBooster), nameof(VantorBooster.OnBuyBooster)),
        ],
        [
            .. Names(typeof(Purchase), nameof(Purchase.Credit)),
            .. Names(typeof(PrizePayment), nameof(PrizePayment.Reward), nameof(PrizePayment.RewardFuel), nameof(PrizePayment.Pay), nameof(PrizePayment.PaySpin)),
        ]);

    static readonly Payers PlantedPayers = new(
        [.. Names(typeof(Vantor.Content.Planted.PlantedTill), nameof(Vantor.Content.Planted.PlantedTill.Buy), nameof(Vantor.Content.Planted.PlantedTill.BuyFuel))],
        [.. Names(typeof(Vantor.Content.Planted.PlantedTill), nameof(Vantor.Content.Planted.PlantedTill.Credit)), .. Names(typeof(Vantor.Content.Planted.PlantedPrizes), nameof(Vantor.Content.Planted.PlantedPrizes.Pay), nameof(Vantor.Content.Planted.PlantedPrizes.Reward))]);

    [Fact]
    public void APurchasePaysWhatItSellsOnce()
    {
        var layers = new Layers(typeof(UIRoot).Assembly.Location, Path.Combine(LookUp.Sources, "Vantor.Game"));
        string[] used = [.. layers.Uses().Select(use => use.Member).Distinct()];
        Findings.AssertNone(GamePayers.Buys.Concat(GamePayers.Pays).Where(member => !used.Contains(member))
            .Select(member => $"{member} is called nowhere: the check of what a purchase pays is out of date."));

        Findings.AssertNone(PaidTwice(layers, typeof(UIRoot).Assembly, GamePayers, "Vantor.Game/"));
    }

    [Fact]
    public void AHandlerThatBuysAndPaysIsFoundInEveryForm()
    {
        Assembly planted = typeof(WalletTests).Assembly;
        var layers = new Layers(planted.Location, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"));
        var found = PaidTwice(layers, planted, PlantedPayers, "").ToList();

        // Credited, rewarded or paid after a sale, before it, in the sale's own hand-over, in a lambda, in an iterator, in a local
        // function, in a method of the screen's that the handler calls; and a reason given where nothing pays beside a sale any longer. A sale alone, a payment alone, and one whose
        // reason is given are not found.
        Assert.Equal(
        [
            "CreditedAfterFuel", "InAHelper", "InALambda", "InALocalFunction", "InAnIterator", "InTheHandOver", "ReasonOutOfDate",
            "RewardedBeforeSale",
        ], found.Select(finding => Regex.Match(finding, @"(?:^|: )PlantedTwiceScreen\.(\w+)").Groups[1].Value).Order());
        Assert.All(found.Where(finding => !finding.Contains("ReasonOutOfDate", StringComparison.Ordinal)), finding =>
            Assert.Matches(@"^ui/PlantedTwiceScreen\.cs:\d+: PlantedTwiceScreen\.\w+ buys through Planted\w+\.\w+ \(ui/PlantedTwiceScreen\.cs:\d+\) and also pays through Planted\w+\.\w+ \(ui/PlantedTwiceScreen\.cs:\d+(, by way of PlantedTwiceScreen\.Bonus)?\)", finding));
        Assert.Contains(found, finding => finding.Contains("CreditedAfterFuel buys through PlantedTill.BuyFuel", StringComparison.Ordinal)
            && finding.Contains("pays through PlantedTill.Credit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every method (its lambdas, iterators and local functions with it, and the methods of its own type that it calls) that both
    /// buys and pays, with the lines of both; and every method that says why it does both, and no longer does.
    /// </summary>
    static IEnumerable<string> PaidTwice(Layers layers, Assembly assembly, Payers payers, string prefix)
    {
        var byMethod = layers.Uses().GroupBy(use => (Writer: use.Writer.Split(".<")[0], use.Method)).ToDictionary(uses => uses.Key, uses => uses.ToList());
        var reasoned = assembly.GetTypes().SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(method => method.IsDefined(typeof(PaysBesideASaleAttribute)))
            .Select(method => (Writer: type.FullName!.Replace('+', '.'), Method: method.Name))).ToHashSet();

        // What a method buys and pays, itself or through a method of its own type, with the one that it calls for it.
        List<(MemberUse Use, string? Via)> Reached((string Writer, string Method) method, HashSet<(string, string)> seen)
        {
            List<(MemberUse, string?)> reached = [];
            if (!seen.Add(method) || !byMethod.TryGetValue(method, out List<MemberUse>? uses))
                return reached;
            foreach (MemberUse use in uses)
            {
                if (payers.Buys.Contains(use.Member) || payers.Pays.Contains(use.Member))
                    reached.Add((use, null));
                else if (use.Member.StartsWith(method.Writer + ".", StringComparison.Ordinal) && use.Member[(method.Writer.Length + 1)..] is var callee
                    && !callee.Contains('.'))
                {
                    string named = callee.StartsWith('<') && callee.IndexOf('>') > 1 ? callee[1..callee.IndexOf('>')] : callee;
                    reached.AddRange(Reached((method.Writer, named), seen).Select(inner => (inner.Use, (string?)(inner.Via ?? $"{Short(method.Writer)}.{named}"))));
                }
            }
            return reached;
        }

        var both = new HashSet<(string, string)>();
        foreach ((string writer, string method) in byMethod.Keys.Order())
        {
            var reached = Reached((writer, method), []);
            var buy = reached.FirstOrDefault(each => payers.Buys.Contains(each.Use.Member));
            var pay = reached.FirstOrDefault(each => payers.Pays.Contains(each.Use.Member));
            if (buy.Use is null || pay.Use is null)
                continue;
            both.Add((writer, method));
            if (reasoned.Contains((writer, method)))
                continue;
            yield return $"{prefix}{pay.Use.Where}: {Short(writer)}.{method} buys through {Shown(buy.Use.Member)} ({prefix}{buy.Use.Where}{Via(buy.Via)}) "
                + $"and also pays through {Shown(pay.Use.Member)} ({prefix}{pay.Use.Where}{Via(pay.Via)}): a purchase hands over what it sells, once, "
                + "so what is paid on top is paid twice. Hand it over in the sale, or say why both are meant with [PaysBesideASale(\"why\")].";
        }

        foreach ((string writer, string method) in reasoned.Except(both).Order())
            yield return $"{prefix}{Short(writer)}.{method} says why it pays beside a sale, and no longer does both: strike its [PaysBesideASale].";
    }

    static string Via(string? helper) => helper is null ? "" : $", by way of {helper}";

    static IEnumerable<string> Names(Type type, params string[] members) => members.Select(member => $"{type.FullName}.{member}");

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
