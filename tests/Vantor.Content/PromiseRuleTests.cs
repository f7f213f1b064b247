using System.Collections.Immutable;
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Vantor.Analyzers;

namespace Vantor.Content;

/// <summary>
/// The compiler's rules that hold what the notes promise of the game's code: the player's words come from the texts table, a
/// message is named by <c>nameof</c>, what the scene holds is asked <c>Exists()</c>, and a price comes from the tuning. Each case is a member of a class beside a
/// component that answers <c>OnReset</c>; the rule must name each literal or test at fault, and nothing else.
/// </summary>
public sealed class PromiseRuleTests
{
    const string Words = PlayerTextAnalyzer.Id, Names = MessageNameAnalyzer.Id, Null = ExistsAnalyzer.Id, Keys = TextKeyAnalyzer.Id;
    const string Prices = TunedPriceAnalyzer.Id;

    /// <summary>The texts table that the planted code looks its keys up in.</summary>
    const string Table = """
        <texts version="1">
          <locale id="en">
            <great_spin><![CDATA[Great spin!]]></great_spin>
            <booster_turbo_name><![CDATA[Turbo]]></booster_turbo_name>
            <day_1><![CDATA[Day 1]]></day_1>
            <fuel_gift_title><![CDATA[Free fuel]]></fuel_gift_title>
            <special_firetruck><![CDATA[Fire Truck]]></special_firetruck>
          </locale>
        </texts>
        """;

    public static TheoryData<string, string, string[]> Members => new()
    {
        // Words put together in code, in every form that reaches a label, however far.
        { Words, "void F(UITextField label, int n) { label.text = \"You win \" + n + \" prizes!\"; }", ["You win", "prizes!"] },
        { Words, "void F(UITextField label, int n) { label.text = $\"{n} spins\"; }", ["spins"] },
        { Words, "void F(UITextField label, int n) { Show(label, string.Format(\"{0} coins\", n)); }", ["{0} coins"] },
        { Words, "void F(UITextField label, bool many) { string shown = many ? \"Many\" : \"1\"; label.text = shown; }", ["Many"] },
        { Words, "void F(UITextField label) { Show(label, \"Hello\"); }", ["Hello"] },
        { Words, "void F(UITextField label) { label.text = Wording(2); }", ["more"] },
        { Words, "void F(UITextField label) { kept = \"Hi\"; label.text = kept; }", ["Hi"] },
        { Words, "void F(UITextField label, int i) { label.text = Tiers[i]; }", ["Gold", "Silver"] },
        { Words, "void F(TextRenderer label, int n) { label.Text = n + \" FPS\"; }", ["FPS"] },
        { Words, "void F(UITextField label) { label.text = Same(\"Hi\"); Log.Info(Same(\"quietly\")); }", ["Hi"] },

        // An enum's member shown by its name in the code, in every form that makes text of it: its ToString of a field, a local, a
        // property, a parameter or a method's result, an interpolation, a format, Enum's own names, nameof, a sum, and through a
        // local, a field, a method's result and the game's own setters of a label.
        { Words, "void F(UITextField label) { label.text = vehicle.ToString(); }", ["vehicle.ToString()"] },
        { Words, "void F(UITextField label, Kind kind) { label.text = kind.ToString(); }", ["kind.ToString()"] },
        { Words, "void F(UITextField label) { Kind kind = Kind.Firetruck; label.text = $\"{kind}!\"; }", ["kind"] },
        { Words, "void F(UITextField label) { label.text = string.Format(\"{0}\", Chosen); }", ["Chosen"] },
        { Words, "void F(UITextField label) { label.text = Pick().ToString().ToUpperInvariant(); }", ["Pick().ToString()"] },
        { Words, "void F(UITextField label) { label.text = System.Enum.GetName(typeof(Kind), vehicle) + \"\"; }", ["System.Enum.GetName(typeof(Kind), vehicle)"] },
        { Words, "void F(UITextField label) { label.text = System.Enum.GetName(vehicle)!; }", ["System.Enum.GetName(vehicle)"] },
        { Words, "void F(UITextField label) { label.text = nameof(Kind.Firetruck); }", ["nameof(Kind.Firetruck)"] },
        { Words, "void F(UITextField label, Kind? kind) { label.text = vehicle + \"\" + kind?.ToString(); }", ["vehicle", "kind?.ToString()"] },
        { Words, "void F(UITextField label) { string shown = vehicle.ToString(); kept = shown; Show(label, kept); }", ["vehicle.ToString()"] },
        { Words, "void F(UITextField label) { Show(label, Named(vehicle)); }", ["kind"] },
        { Words, "void F(TextRenderer label, object shown) { label.Text = Same($\"{shown}\"); Keep(vehicle); }", ["vehicle"] },
        { Words, "void F(UITextField label) { object shown = Chosen; label.text = shown.ToString() + System.Convert.ToString(vehicle); }", ["Chosen", "System.Convert.ToString(vehicle)"] },
        { Words, "void F(UITextField label) { label.text = GetType().Name; }", ["GetType().Name"] },

        // An enum's number, its name used as a key or logged, and a number shown.
        { Words, "void F(UITextField label, int count) { label.text = $\"{(int)vehicle}/{vehicle:D}/{count}\" + vehicle.ToString(\"D\"); }", [] },
        { Words, "void F(UITextField label) { label.text = Localized(\"special_\" + vehicle.ToString().ToLowerInvariant()); Log.Info($\"{vehicle}\"); }", [] },

        // A key that the table lacks, written whole or made from pieces and what the game puts in: by an interpolation, a sum, a
        // format, through a local and a method's result, for the game's own setters too.
        { Keys, "void F(UITextField label, int n) { label.Localize($\"fuel_gift_title_{n}\"); }", ["fuel_gift_title_…"] },
        { Keys, "void F(UITextField label, int n) { label.text = Localized(\"fuel_gift_\" + n + \"_text\"); }", ["fuel_gift_…_text"] },
        { Keys, "void F(UITextField label, int n) { label.text = Localized(string.Format(\"day_{0}_name\", n)); }", ["day_…_name"] },
        { Keys, "void F(UITextField label, int n) { string key = $\"tier_{n}\"; label.text = Localized(key); }", ["tier_…"] },
        { Keys, "static string KeyOf(int n) => n > 1 ? $\"gift_{n}_many\" : \"great_spin\"; void F(UITextField l) { l.text = Localized(KeyOf(2)); }", ["gift_…_many"] },
        { Keys, "void F(SceneObject panel) { panel.WriteLocalized(\"tfTitle\", \"great_spinn\"); }", ["great_spinn"] },

        // A whole number put in a key is digits alone, which no key of the table that has letters there is made of: by a sum, a
        // concatenation, an interpolation, a format, its ToString, a format of digits, through a local, of each whole type, and an
        // enum's member made a number.
        { Keys, "void F(UITextField label, int n) { label.text = Localized(\"fuel_gift_\" + n); }", ["fuel_gift_…"] },
        { Keys, "void F(UITextField label, int n) { label.text = Localized(string.Concat(\"fuel_gift_\", n)); }", ["fuel_gift_…"] },
        { Keys, "void F(UITextField label, long n) { label.Localize($\"fuel_gift_{n}\"); }", ["fuel_gift_…"] },
        { Keys, "void F(UITextField label, byte n) { label.text = Localized(string.Format(\"fuel_gift_{0}\", n)); }", ["fuel_gift_…"] },
        { Keys, "void F(UITextField label, int n) { label.text = Localized(\"fuel_gift_\" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)); }", ["fuel_gift_…"] },
        { Keys, "void F(UITextField label, int n) { string key = $\"fuel_gift_{n:D2}\"; label.text = Localized(key); }", ["fuel_gift_…"] },
        { Keys, "void F(UITextField label) { label.text = Localized(\"special_\" + (int)vehicle) + Localized($\"special_{vehicle:D}\") + Localized(\"special_\" + vehicle.ToString(\"D\")); }", ["special_…", "special_…", "special_…"] },
        { Keys, "void F(UITextField label, int n, int m) { label.Localize($\"booster_{n}_name\"); label.text = Localized(string.Format(\"booster_{1}_name\", n, m)); }", ["booster_…_name", "booster_…_name"] },

        // Keys of the table, whole or of a form that it has, and a key that the code does not make. A name, or a number written
        // otherwise than in digits alone (padded, or in a format of its own), may be letters.
        { Keys, "void F(UITextField label, int n, string name, string key) { label.Localize($\"booster_{name}_name\"); label.text = Localized(\"day_\" + n) + Localized(key); }", [] },
        { Keys, "void F(UITextField label, int n, string name) { label.text = Localized(\"fuel_gift_\" + name) + Localized(string.Format(\"day_{0}\", n)) + Localized($\"day_{n:D}\"); }", [] },
        { Keys, "void F(UITextField label, int n, double x) { label.text = Localized($\"fuel_gift_{n,5}\") + Localized(\"fuel_gift_\" + n.ToString(\"X\")) + Localized(\"fuel_gift_\" + x); }", [] },
        { Keys, "void F(UITextField label) { label.text = Localized(\"special_\" + vehicle.ToString().ToLowerInvariant()) + Localized(\"great_spin\"); }", [] },

        // Numbers and signs, keys looked up, log lines, and words marked as no one's to translate.
        { Words, "void F(UITextField label, int n) { label.text = $\"{n:N0}/{n}\" + \" -\" + string.Format(\"{0:F1}%\", n); }", [] },
        { Words, "void F(UITextField label) { label.text = Localized(\"great_spin\"); }", [] },
        { Words, "void F(UITextField label) { Log.Info(\"Shown: \" + label.text); label.text = \"\"; }", [] },
        { Words, "[NotPlayerText(\"a debugging overlay\")] void F(TextRenderer label) { label.Text = \"FPS\"; }", [] },

        // A message named by a string, directly, through a constant, a field, a local or a method that passes it on.
        { Names, "void F(SceneObject target) { target.Broadcast(\"OnReset\"); }", ["OnReset"] },
        { Names, "const string Reset = \"OnReset\"; void F(SceneObject target) { target.Send(Reset); }", ["OnReset"] },
        { Names, "static readonly string Reset = \"OnReset\"; void F(Component target) { target.Send(Reset); }", ["OnReset"] },
        { Names, "void F(SceneObject target) { var name = \"OnReset\"; target.SendRequired(name); }", ["OnReset"] },
        { Names, "void F(SceneObject target) { Tell(target, \"OnReset\"); }", ["OnReset"] },
        { Names, "void F(Signal signal, SceneObject target) { signal.AddTarget(target, \"OnReset\"); }", ["OnReset"] },
        { Names, "void F(SceneObject target) { target.Send(\"OnResett\"); }", ["OnResett"] },

        // Named by nameof, a constant for a message that nothing answers, or no message at all.
        { Names, "void F(SceneObject target) { target.Broadcast(nameof(Receiver.OnReset)); Tell(target, nameof(Receiver.OnReset)); }", [] },
        { Names, "const string ForAKit = \"OnKitLapDone\"; void F(SceneObject target) { target.Broadcast(ForAKit); }", [] },
        { Names, "void F(SceneObject target) { Log.Info(\"OnReset\"); target.Send(\"\"); }", [] },

        // A destroyed object compared with null, in each form.
        { Null, "bool F(SceneObject thing) => thing != null;", ["thing"] },
        { Null, "bool F(Receiver thing) => thing == null || null == thing;", ["thing", "thing"] },
        { Null, "bool F(SceneObject thing) => thing is null;", ["thing"] },
        { Null, "bool F(Component thing) => thing is not null;", ["thing"] },
        { Null, "bool F(SceneObject? thing) => thing is { } && thing.Get<Receiver>() is not null;", ["thing", "thing.Get<Receiver>()"] },

        // A price written in the code that reaches a purchase or the wallet's test: a literal, a constant, a local, an arithmetic of
        // literals, a static array, a method's result, a parameter's default, a branch of a choice, a sale built in a field or
        // changed by `with`, for coins and for diamonds, through the game's purchases and a helper of its own.
        { Prices, "void F() { Purchase.Buy(new(PriceData.CurrencyType.SecondCurrency, 30, null)); }", ["30"] },
        { Prices, "const int Price = 45; void F() { PagePurchases.BuyLocation(1, PriceData.CurrencyType.SecondCurrency, Price); }", ["Price"] },
        { Prices, "void F() { int price = 45; Purchase.BuyFuel(10, price, \"fuel_0\"); }", ["45"] },
        { Prices, "void F() { PagePurchases.BuyUpgrade(500, null, () => { }); }", ["500"] },
        { Prices, "void F() { Purchase.BuyFuelFreeze(15 * 2); Purchase.BuyFuelFreeze(System.Math.Max(30, 0)); }", ["15 * 2", "System.Math.Max(30, 0)"] },
        { Prices, "static readonly int[] Packs = [10, 20]; void F(int i) { Purchase.BuyCoins(100, Packs[i], \"coins_0\"); }", ["10", "20"] },
        { Prices, "static int Cost() => 25; void F() { Purchase.Buy(new(PriceData.CurrencyType.FirstCurrency, Cost(), null)); }", ["25"] },
        { Prices, "static void Offer(int price = 40) => Purchase.BuyFuelFreeze(price); void F() { Offer(); }", ["40"] },
        { Prices, "void F(bool free) { Purchase.BuyFuelFreeze(free ? 0 : Tuned()); }", ["0"] },
        { Prices, "static readonly Purchase.Sale Cheap = new(PriceData.CurrencyType.FirstCurrency, 12, null); void F() { Purchase.Buy(Cheap); }", ["12"] },
        { Prices, "void F(Purchase.Sale sale) { Purchase.Buy(sale with { Price = 9f }); }", ["9f"] },
        { Prices, "bool F() => PagePurchases.AffordOrShop(PriceData.CurrencyType.FirstCurrency, Tuned() > 0 ? 300 : Tuned());", ["300"] },
        { Prices, "void F() { var (spins, cost) = (3, 8); Sell(cost); }", ["8"] },
        { Prices, "void F() { var pair = (PriceData.CurrencyType.FirstCurrency, 37); Purchase.CanAfford(pair.Item1, pair.Item2); }", ["37"] },
        { Prices, "[PriceInCode(\" \")] void F() { Purchase.Buy(new(PriceData.CurrencyType.SecondCurrency, 0, null)); }", [" ", "0"] },

        // A tuned price, worked on by a quantity or a bound; -1 for no price; a number that a helper gives back to another caller;
        // a price that says why it stands in the code.
        { Prices, "void F(int n) { Purchase.Buy(new(PriceData.CurrencyType.FirstCurrency, Tuned() * 3, null)); Sell(int.Max(Tuned(), 1) + n); }", [] },
        { Prices, "static int owed; void F() { owed = -1; Purchase.CanAfford(PriceData.CurrencyType.FirstCurrency, owed); }", [] },
        { Prices, "static int Same(int n) => n; void F() { Log.Info($\"{Same(3)}\"); Sell(Same(Tuned())); }", [] },
        { Prices, "[PriceInCode(\"a gift, at no price, for its popup\")] void F() { Purchase.Buy(new(PriceData.CurrencyType.SecondCurrency, 0, null)); }", [] },

        // Asked whether it exists; held by a name to see what it became; a plain object; a text.
        { Null, "bool F(SceneObject thing) => thing.Exists();", [] },
        { Null, "bool F(SceneObject? thing) => thing is { } held && !held.Exists();", [] },
        { Null, "bool F(object thing, string? text) => thing != null && text is not null;", [] },
    };

    [Theory, MemberData(nameof(Members))]
    public void TheRuleNamesWhatBreaksItsPromise(string rule, string member, string[] faults)
    {
        var found = Analyse(Planted(member)).Where(found => found.Id == rule).Select(Subject);

        Assert.Equal(faults, found);
    }

    [Theory]
    [InlineData("void F(UITextField label, int n) { label.text = \"You win \" + n; }", Words,
        "Planted.cs(8): \"You win\" is written in the code and reaches UITextField.text, which the player reads: put the words in translations.xml")]
    [InlineData("void F(UITextField label) { Show(label, vehicle.ToString()); }", Words,
        "Planted.cs(8): \"vehicle.ToString()\" is the code's name of Kind and reaches UITextField.text, which the player reads (by way of Planted.Show()'s text): a name in the code is no word of the player's")]
    [InlineData("void F(UITextField label) { Show(label, \"Hello\"); }", Words,
        "Planted.cs(8): \"Hello\" is written in the code and reaches UITextField.text, which the player reads (by way of Planted.Show()'s text)")]
    [InlineData("const string Reset = \"OnReset\"; void F(SceneObject target) { target.Send(Reset); }", Names,
        "Planted.cs(8): The message \"OnReset\" is named by a plain string (by way of Planted.Reset): write nameof(Receiver.OnReset)")]
    [InlineData("void F(SceneObject target) { target.Send(\"OnResett\"); }", Names,
        "Planted.cs(8): The message \"OnResett\" is named by a plain string: no component of the game answers it: if it is misspelt")]
    [InlineData("void F(UITextField label, int n) { label.Localize($\"fuel_gift_title_{n}\"); }", Keys,
        "Planted.cs(8): The text key \"fuel_gift_title_…\" is looked up in the texts table, which has no key of that form: add it to translations.xml")]
    [InlineData("void F() { Purchase.BuyFuelFreeze(30); }", Prices,
        "Planted.cs(8): The price \"30\" is written in the code and reaches Purchase.BuyFuelFreeze()'s price: a purchase takes its price from the tuning")]
    [InlineData("void F() { Sell(30); }", Prices,
        "Planted.cs(8): The price \"30\" is written in the code and reaches Purchase.BuyFuelFreeze()'s price (by way of Planted.Sell()'s price)")]
    [InlineData("bool F(SceneObject thing) => thing is null;", Null,
        "Planted.cs(8): thing is asked whether it is missing by being compared with null, which a destroyed one is not: ask !thing.Exists()")]
    public void TheRuleSaysWhereAndWhatIsWrong(string member, string rule, string told)
    {
        Diagnostic found = Assert.Single(Analyse(Planted(member)), found => found.Id == rule);
        var where = found.Location.GetLineSpan();

        Assert.StartsWith(told, $"{where.Path}({where.StartLinePosition.Line + 1}): {found.GetMessage(CultureInfo.InvariantCulture)}", StringComparison.Ordinal);
    }

    /// <summary>A price that the rule watches and the game no longer has would leave its purchases unwatched.</summary>
    [Fact]
    public void EveryPriceThatTheRuleWatchesIsOneOfTheGames()
    {
        Type[] types = typeof(Purchase).Assembly.GetTypes();
        Findings.AssertNone(TunedPriceAnalyzer.Prices.Where(price =>
        {
            string[] halves = price.TrimEnd(')').Split('(');
            string member = halves[0][(halves[0].LastIndexOf('.') + 1)..], owner = halves[0][..halves[0].LastIndexOf('.')];
            Type? type = types.FirstOrDefault(type => type.FullName?.Replace('+', '.') == owner);
            if (halves.Length == 1)
                return type?.GetProperty(member) is null;
            IEnumerable<System.Reflection.MethodBase> methods = member == type?.Name ? type.GetConstructors() : type?.GetMethods().Where(method => method.Name == member) ?? [];
            return !methods.Any(method => method.GetParameters().Any(parameter => parameter.Name == halves[1]));
        }).Select(price => $"{price} is no price of the game's: the price rule's list is out of date."));
    }

    /// <summary>What a finding is about: the literal that it names, or the object that is compared with null.</summary>
    static string Subject(Diagnostic found)
    {
        string message = found.GetMessage(CultureInfo.InvariantCulture);
        return found.Id == Null ? message[..message.IndexOf(" is asked", StringComparison.Ordinal)] : message.Split('"')[1];
    }

    /// <summary>A class with the member and what the members call, beside a component that answers a message.</summary>
    static string Planted(string member) => $$"""
        using System.Collections.Generic;
        using Vantor.Engine;
        using Vantor.Game;
        using VKR.Core;

        sealed class Planted
        {
            {{member}}

            static readonly string[] Tiers = ["Gold", "Silver"];
            static string kept = "";
            static string Localized(string key) => VantorDataLoader.Instance.GetLocaleString(key);
            static string Same(string text) => text;
            static string Wording(int n) => n + " more";
            static void Show(UITextField label, string text) => label.text = text;
            static void Tell(SceneObject target, string message) => target.Broadcast(message);

            static Kind vehicle = Kind.Firetruck;
            static Kind Chosen { get; } = Kind.Tank;
            static Kind Pick() => vehicle;
            static string Named(Kind kind) => $"{kind}";
            static object? held;
            static void Keep(object value) => held = value;
            static void Show(TextRenderer label) => label.Text = $"{held}";
            static int Tuned() => VantorDataLoader.Instance.GetExtraSpinData()[1];
            static void Sell(int price) => Purchase.BuyFuelFreeze(price);
        }

        enum Kind { Tank, Firetruck }

        sealed class Receiver : Component
        {
            public void OnReset() { }
        }
        """;

    /// <summary>A file handed to the compiler beside the code.</summary>
    sealed class Document(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    static ImmutableArray<Diagnostic> Analyse(string source)
    {
        var tree = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path: "Planted.cs");
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(SceneObject).Assembly.Location).Append(typeof(UITextField).Assembly.Location)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Planted", [tree], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(compilation.GetDiagnostics().Where(problem => problem.Severity == DiagnosticSeverity.Error).Select(problem => problem.ToString()));

        ImmutableArray<DiagnosticAnalyzer> rules = [new PlayerTextAnalyzer(), new MessageNameAnalyzer(), new ExistsAnalyzer(), new TextKeyAnalyzer(), new TunedPriceAnalyzer()];
        var options = new AnalyzerOptions([new Document("translations.xml", Table)]);
        return [.. compilation.WithAnalyzers(rules, options).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult()
            .OrderBy(found => found.Location.SourceSpan.Start)];
    }
}
