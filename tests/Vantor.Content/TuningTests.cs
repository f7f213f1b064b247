using System.Globalization;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vantor.Content;

/// <summary>
/// Every value that config.xml gives is one that the game goes by: a value that the reader sets and nothing of the game reads
/// has been written again as a number where it was read, or is tuning that tunes nothing.
/// </summary>
public sealed class TuningTests
{
    /// <summary>
    /// What the configuration fills that the game's design leaves unread, by the field of the tables; a name here that the game
    /// reads now, or that the reader no longer sets, fails too.
    /// </summary>
    static readonly string[] ReadByNobody =
    [
        // The social network's page, the priorities of two advertisement networks that a desktop has none of, the enemies' least
        // distance from a checkpoint, the consumable bonuses' map and the daily bonus's list of mystery prizes (a mystery day draws
        // from its own): read and kept, for no part of the game that goes by them. config.xml says so beside each.
        nameof(ConfigTables.facebookPageLink), nameof(ConfigTables.androidFlurryAdsPriority), nameof(ConfigTables.androidAdcolonyPriority),
        nameof(ConfigTables.enemiesMinDistanceFromCheckpoint), nameof(ConfigTables.consumableBonusesDictionary),
        nameof(ConfigTables.dailyBonusMisteryRewards),
    ];

    [Fact]
    public void EveryValueOfTheConfigurationIsReadByTheGame()
    {
        var unread = Unread(typeof(ConfigTables).Assembly.Location, Path.Combine(LookUp.Sources, "Vantor.Game"), typeof(ConfigTables).FullName!, "data/config",
            [typeof(VantorGame).Assembly, typeof(Vantor.Desktop.DesktopGame).Assembly, typeof(RacingManager).Assembly, typeof(UIManager_OLD).Assembly], Shipped());
        Findings.AssertNone(unread.Where(finding => !ReadByNobody.Contains(finding.Field)).Select(finding => finding.Told));
        Findings.AssertNone(ReadByNobody.Where(field => !unread.Any(finding => finding.Field == field))
            .Select(field => $"ConfigTables.{field} is read now, or no longer set: strike it from the list of values read by nobody."));
    }

    /// <summary>
    /// The fields of the tables that the configuration's own code sets and that nothing outside it reads, directly or through a
    /// member of its own that something outside calls.
    /// </summary>
    /// <param name="shipped">The tables as the shipped configuration fills them, to tell where a value's number stands in the code.</param>
    static List<(string Field, string Told)> Unread(string assembly, string sources, string tables, string folder, IEnumerable<System.Reflection.Assembly> beside,
        object? shipped = null)
    {
        using var image = new PEReader(File.OpenRead(assembly));
        MetadataReader metadata = image.GetMetadataReader();
        MetadataReader pdb = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly, ".pdb"))).GetMetadataReader();
        var layers = new Layers(assembly, sources);
        string FolderOf(MethodDefinitionHandle method) => layers.Folders[metadata.GetMethodDefinition(method).GetDeclaringType()];
        bool IsOwn(MethodDefinitionHandle method) => FolderOf(method) is var own && (own == folder || own.StartsWith(folder + "/", StringComparison.Ordinal));

        TypeDefinitionHandle table = metadata.TypeDefinitions.Single(type => Il.Name(metadata, type) == tables);
        HashSet<FieldDefinitionHandle> fields = [.. metadata.GetTypeDefinition(table).GetFields()
            .Where(field => !metadata.GetFieldDefinition(field).Attributes.HasFlag(System.Reflection.FieldAttributes.Static))];

        var reads = new Dictionary<MethodDefinitionHandle, HashSet<FieldDefinitionHandle>>();
        var calls = new Dictionary<MethodDefinitionHandle, HashSet<MethodDefinitionHandle>>();
        var sets = new Dictionary<FieldDefinitionHandle, string>();
        var used = new HashSet<MethodDefinitionHandle>();
        var numbers = new List<Written>();
        var timedFields = new Dictionary<int, Unit>();
        var units = new Dictionary<FieldDefinitionHandle, Unit?>();
        foreach (MethodDefinitionHandle method in metadata.MethodDefinitions)
        {
            MethodDefinition definition = metadata.GetMethodDefinition(method);
            if (definition.RelativeVirtualAddress == 0)
                continue;
            (reads[method], calls[method]) = ([], []);
            if (!IsOwn(method))
                used.Add(method);
            Dictionary<int, Instruction> code = Il.Decode(image.GetMethodBody(definition.RelativeVirtualAddress).GetILReader());
            if (!IsOwn(method) && FolderOf(method) != "")
                Numbers(metadata, method, code, numbers, timedFields);
            // The last text that the reader loaded before it set a field names the attribute that the value came by, and its unit.
            string? text = null;
            foreach (Instruction instruction in code.Values)
            {
                if (instruction.Code == OpCodes.Ldstr)
                    text = metadata.GetUserString(MetadataTokens.UserStringHandle(instruction.Operand));
                if (instruction.Code.OperandType is not (OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok))
                    continue;
                EntityHandle token = MetadataTokens.EntityHandle(instruction.Operand);
                if (token.Kind == HandleKind.MethodSpecification)
                    token = metadata.GetMethodSpecification((MethodSpecificationHandle)token).Method;
                if (token.Kind == HandleKind.MethodDefinition)
                    calls[method].Add((MethodDefinitionHandle)token);
                if (token.Kind != HandleKind.FieldDefinition || !fields.Contains((FieldDefinitionHandle)token))
                    continue;
                var field = (FieldDefinitionHandle)token;
                // Only what the reader sets comes from the configuration; the tables' own defaults do not. A list, a map or an array
                // that the reader only fills, and never sets, comes from it too; and the reader reads nothing for the game.
                bool byReader = FolderOf(method) == folder + "/reading";
                if (byReader && sets.TryAdd(field, Where(pdb, method, instruction.Offset)))
                    units[field] = instruction.Code == OpCodes.Stfld ? Unit.Named(text) : null;
                else if (!byReader && instruction.Code != OpCodes.Stfld)
                    reads[method].Add(field);
                if (instruction.Code == OpCodes.Stfld)
                    text = null;
            }
        }

        // A number kept in a field that a time is made of gives that time.
        numbers = [.. numbers.Select(found => found is { Seconds: null, Field: not 0 } && timedFields.TryGetValue(found.Field, out Unit? timed)
            ? found with { Seconds = found.Number * timed.Seconds } : found)];

        // What the other assemblies read or call of the game they name by their names.
        var namedBeside = beside.SelectMany(other => MembersNamed(other.Location)).ToHashSet();
        foreach (MethodDefinitionHandle method in calls.Keys.Where(method => namedBeside.Contains(metadata.GetString(metadata.GetMethodDefinition(method).Name))))
            used.Add(method);

        var waiting = new Queue<MethodDefinitionHandle>(used);
        while (waiting.TryDequeue(out MethodDefinitionHandle method))
            foreach (MethodDefinitionHandle called in calls.GetValueOrDefault(method) ?? [])
                if (used.Add(called))
                    waiting.Enqueue(called);

        HashSet<FieldDefinitionHandle> read = [.. used.SelectMany(method => reads.GetValueOrDefault(method) ?? [])];
        return
        [
            .. sets.Where(set => !read.Contains(set.Key) && !namedBeside.Contains(metadata.GetString(metadata.GetFieldDefinition(set.Key).Name)))
                .Select(set => metadata.GetString(metadata.GetFieldDefinition(set.Key).Name) is var name
                    ? (name, $"{set.Value} sets {tables.Split('.')[^1]}.{name} from the configuration, and nothing of the game reads it: "
                        + $"is its value written again as a number where it was read?{Suspects(shipped, name, units[set.Key], numbers, (method, offset) => Where(pdb, method, offset))}")
                    : default)
                .OrderBy(found => found.Item2, StringComparer.Ordinal),
        ];
    }

    /// <summary>A unit of time, by the seconds in it.</summary>
    sealed record Unit(string Name, double Seconds)
    {
        /// <summary>From the longest to the shortest, in the order in which a time's parts are given.</summary>
        public static readonly Unit[] All =
            [new("days", 86400), new("hours", 3600), new("minutes", 60), new("seconds", 1), new("milliseconds", 0.001), new("microseconds", 1e-6)];

        static readonly Unit Ticks = new("ticks", 1e-7);

        /// <summary>The unit that a name such as "duration_minutes" or "FromSeconds" speaks of, if any.</summary>
        public static Unit? Named(string? name) =>
            name is null ? null
            : name.Contains("tick", StringComparison.OrdinalIgnoreCase) ? Ticks
            : All.FirstOrDefault(unit => name.Contains(unit.Name.TrimEnd('s'), StringComparison.OrdinalIgnoreCase));

        /// <summary>Whether the member multiplies a time by a number.</summary>
        public static bool Multiplies(MetadataReader metadata, int token) =>
            Member(metadata, token) is ("TimeSpan", "op_Multiply" or "Multiply", _);

        /// <summary>
        /// The units of the numbers that a member of the time and date types takes, in order: <c>TimeSpan.FromMinutes(7)</c>,
        /// <c>AddSeconds(420)</c>, <c>new TimeSpan(0, 7, 0)</c>. Null for any other member.
        /// </summary>
        public static Unit[]? Taken(MetadataReader metadata, int token)
        {
            if (Member(metadata, token) is not var (typeName, name, count))
                return null;
            if (name == ".ctor")
                return typeName != "TimeSpan" ? null : count == 1 ? [Ticks] : count == 3 ? All[1..4] : count <= All.Length ? All[..count] : null;
            if (!name.StartsWith("From", StringComparison.Ordinal) && !name.StartsWith("Add", StringComparison.Ordinal) || Named(name) is not { } first)
                return null;
            int start = Array.IndexOf(All, first);
            return first == Ticks ? [Ticks] : start + count <= All.Length ? All[start..(start + count)] : null;
        }
    }

    /// <summary>The type, name and number of parameters of a method of the time and date types that a token names.</summary>
    static (string Type, string Name, int Parameters)? Member(MetadataReader metadata, int token)
    {
        EntityHandle handle = MetadataTokens.EntityHandle(token);
        if (handle.Kind != HandleKind.MemberReference)
            return null;
        MemberReference member = metadata.GetMemberReference((MemberReferenceHandle)handle);
        if (member.Parent.Kind != HandleKind.TypeReference || member.GetKind() != MemberReferenceKind.Method)
            return null;
        TypeReference type = metadata.GetTypeReference((TypeReferenceHandle)member.Parent);
        string typeName = metadata.GetString(type.Name);
        if (metadata.GetString(type.Namespace) != "System" || typeName is not ("TimeSpan" or "DateTime" or "DateTimeOffset"))
            return null;
        BlobReader signature = metadata.GetBlobReader(member.Signature);
        signature.ReadSignatureHeader();
        return (typeName, metadata.GetString(member.Name), signature.ReadCompressedInteger());
    }

    /// <summary>
    /// A number that the code writes as it is, with the time that it gives, in seconds, where it is one; <paramref name="Field"/> is
    /// the token of the field that it is kept in, if any.
    /// </summary>
    readonly record struct Written(double Number, double? Seconds, int Field, MethodDefinitionHandle Method, int Offset);

    /// <summary>
    /// The numbers of a method, of whatever type, that are kept in a field or a local or handed back as they are, or that make a
    /// time or move a date, there or through the local they are kept in; a number of the code's own is mostly worked with instead.
    /// The fields whose values make a time are added to <paramref name="timedFields"/>, with the unit.
    /// </summary>
    static void Numbers(MetadataReader metadata, MethodDefinitionHandle method, Dictionary<int, Instruction> code, List<Written> numbers,
        Dictionary<int, Unit> timedFields)
    {
        // What was loaded one after another, converted or not, since the last instruction that took anything: constants, and the
        // locals and fields that a time may be made of.
        var run = new List<Instruction>();
        var locals = new Dictionary<int, Instruction>();
        // The seconds of the time that the last instruction made, which a number may multiply: TimeSpan.FromMinutes(1) * 7.
        double? made = null;
        foreach (Instruction instruction in code.Values.OrderBy(instruction => instruction.Offset))
        {
            string name = instruction.Code.Name!;
            double? time = made;
            made = null;
            if (instruction.Constant is not null || name.StartsWith("ldloc", StringComparison.Ordinal) && !name.StartsWith("ldloca", StringComparison.Ordinal)
                || instruction.Code == OpCodes.Ldfld || instruction.Code == OpCodes.Ldsfld)
            {
                run.Add(instruction);
                made = time;
                continue;
            }
            if (name.StartsWith("stloc", StringComparison.Ordinal))
                locals.Remove(Local(instruction)!.Value);
            if (name.StartsWith("conv.", StringComparison.Ordinal) || instruction.Code == OpCodes.Ldarg_0)
            {
                made = time;
                continue;
            }
            if (time is double unitTime && run is [{ Constant: double factor } multiplier] && instruction.Code == OpCodes.Call && Unit.Multiplies(metadata, instruction.Operand))
                numbers.Add(new(factor, factor * unitTime, 0, method, multiplier.Offset));
            else if (run is [.., { Constant: double kept } last] && Keeps(instruction.Code))
            {
                bool inField = instruction.Code == OpCodes.Stfld || instruction.Code == OpCodes.Stsfld;
                numbers.Add(new(kept, null, inField ? instruction.Operand : 0, method, last.Offset));
                if (Local(instruction) is int local)
                    locals[local] = last;
            }
            else if ((instruction.Code == OpCodes.Call || instruction.Code == OpCodes.Callvirt || instruction.Code == OpCodes.Newobj)
                && Unit.Taken(metadata, instruction.Operand) is { } taken && taken.Length <= run.Count)
            {
                Instruction[] parts = [.. run.Skip(run.Count - taken.Length)];
                if (parts.All(part => part.Constant is not null))
                    made = parts.Zip(taken, (part, unit) => part.Constant!.Value * unit.Seconds).Sum();
                foreach ((Instruction part, Unit unit) in parts.Zip(taken))
                {
                    if (part.Code == OpCodes.Ldfld || part.Code == OpCodes.Ldsfld)
                        timedFields.TryAdd(part.Operand, unit);
                    else if ((part.Constant is null ? locals.GetValueOrDefault(Local(part) ?? -1) : part) is { Constant: double number } constant)
                        numbers.Add(new(number, number * unit.Seconds, 0, method, constant.Offset));
                }
            }
            run.Clear();
        }
    }

    /// <summary>The index of the local that an instruction loads or stores, if it is one that does.</summary>
    static int? Local(Instruction instruction) => instruction.Code.Name switch
    {
        ['l' or 's', _, 'l', 'o', 'c', '.', var digit and >= '0' and <= '3'] => digit - '0',
        "ldloc.s" or "ldloc" or "stloc.s" or "stloc" => instruction.Operand,
        _ => null,
    };

    static bool Keeps(OpCode code) =>
        code == OpCodes.Dup || code == OpCodes.Ret || code == OpCodes.Stfld || code == OpCodes.Stsfld || code.Name!.StartsWith("stloc", StringComparison.Ordinal)
        || code.Name.StartsWith("starg", StringComparison.Ordinal);

    /// <summary>
    /// The places where a value's shipped number stands in the code: first where a time is made of it in whatever unit, then where
    /// the same time is kept as a number of another unit, then where the number is kept as it is, whatever its type. Each of these
    /// last two is named only when there are few enough of it to look through.
    /// </summary>
    static string Suspects(object? shipped, string field, Unit? unit, List<Written> numbers, Func<MethodDefinitionHandle, int, string> where)
    {
        const int MostSuspects = 8;
        object? value = shipped?.GetType().GetField(field)?.GetValue(shipped);
        if (value is not (float or double or int or long))
            return "";
        double number = Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
        double? seconds = number * unit?.Seconds;
        static bool Same(double a, double b) => Math.Abs(a - b) <= 1e-6 * Math.Max(1, Math.Abs(b));

        string[] Places(Func<Written, bool> which) => [.. numbers.Where(which).Select(found => where(found.Method, found.Offset)).Distinct()];
        string[] timed = Places(found => found.Seconds is { } time && (seconds is { } configured ? Same(time, configured) : Same(found.Number, number)));
        string[] converted = Places(found => found.Seconds is null && seconds is { } configured
            && Unit.All.Any(other => other != unit && Same(found.Number * other.Seconds, configured)));
        string[] kept = Places(found => found.Seconds is null && Same(found.Number, number));
        string[] places = timed;
        foreach (string[] more in (string[][])[converted, kept])
        {
            string[] added = [.. more.Except(places)];
            if (places.Length + added.Length <= MostSuspects)
                places = [.. places, .. added];
        }
        string told = number.ToString(System.Globalization.CultureInfo.InvariantCulture) + (unit is null ? "" : $" {unit.Name}");
        return places.Length > 0 ? $" Its shipped {told} stands in {string.Join(", ", places)}." : "";
    }

    /// <summary>The tables as the shipped config.xml fills them.</summary>
    static ConfigTables Shipped()
    {
        var tables = new ConfigTables();
        new ConfigReader(tables, tellsServices: false).Read(new XMLReader().read(ConfigEdit.ShippedConfig).children[0]);
        return tables;
    }

    [Fact]
    public void EveryWayOfLeavingATunedValueUnreadIsFound()
    {
        string content = typeof(TuningTests).Assembly.Location;
        var found = Unread(content, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"), typeof(Planted.PlantedTables).FullName!, "data/config", [])
            .Select(finding => finding.Field).Order();

        // One read through a getter that nothing calls, one read only by the configuration's own code, minutes that nothing reads and
        // a list that the reader fills for nobody; one read directly, one through a getter that the game calls and a filled list that
        // the game counts are read.
        Assert.Equal(["countdown", "prizes", "refill", "spins"], found);
        var told = Unread(content, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"), typeof(Planted.PlantedTables).FullName!, "data/config", [],
            new Planted.PlantedTables { countdown = 6, refill = 7 });
        Assert.All(told, finding => Assert.Matches(@"^PlantedReader\.cs:\d+ sets PlantedTables\.\w+ from the configuration", finding.Told));

        // The number that took the countdown's place is pointed at; so is every line that writes the refill's minutes again as a
        // time of whatever unit and type, before the places where a bare seven is kept, and never where a seven makes no time.
        Assert.Matches(@"Its shipped 6 stands in PlantedTuned\.cs:\d+\.$", told.Single(finding => finding.Field == "countdown").Told);
        string[] lines = File.ReadAllLines(Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted/data/PlantedRefills.cs"));
        string[] again = [.. Enumerable.Range(1, lines.Length).Where(line => lines[line - 1].EndsWith("// the refill again", StringComparison.Ordinal))
            .Select(line => $"PlantedRefills.cs:{line}").Order()];
        string refill = told.Single(finding => finding.Field == "refill").Told;
        string[] named = refill.Split("Its shipped 7 minutes stands in ")[1].TrimEnd('.').Split(", ");
        Assert.Equal(again, named.Take(again.Length).Order());
        Assert.DoesNotContain(named, place => place.StartsWith("PlantedRefills.cs:", StringComparison.Ordinal)
            && lines[int.Parse(place.Split(':')[1], CultureInfo.InvariantCulture) - 1].Contains("Lanes", StringComparison.Ordinal));
    }

    /// <summary>The names of the fields and methods of other assemblies that an assembly uses.</summary>
    static IEnumerable<string> MembersNamed(string assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly));
        MetadataReader metadata = image.GetMetadataReader();
        return [.. metadata.MemberReferences.Select(member => metadata.GetString(metadata.GetMemberReference(member).Name))];
    }

    static string Where(MetadataReader pdb, MethodDefinitionHandle method, int offset)
    {
        SequencePoint? last = null;
        MethodDebugInformation info = pdb.GetMethodDebugInformation(method);
        if (!info.SequencePointsBlob.IsNil)
            foreach (SequencePoint point in info.GetSequencePoints())
                if (!point.IsHidden && point.Offset <= offset)
                    last = point;
        if (last is not SequencePoint found)
            return "";
        string file = pdb.GetString(pdb.GetDocument(found.Document).Name).Replace('\\', '/');
        int src = file.LastIndexOf("/src/", StringComparison.Ordinal);
        return $"{(src >= 0 ? file[(src + 5)..] : Path.GetFileName(file))}:{found.StartLine}";
    }
}
