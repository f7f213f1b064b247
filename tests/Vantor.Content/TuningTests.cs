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
        // distance from a checkpoint and the consumable bonuses' map: read and kept, for no part of the game that goes by them.
        nameof(ConfigTables.facebookPageLink), nameof(ConfigTables.androidFlurryAdsPriority), nameof(ConfigTables.androidAdcolonyPriority),
        nameof(ConfigTables.enemiesMinDistanceFromCheckpoint), nameof(ConfigTables.consumableBonusesDictionary),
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
        var decimals = new List<(int Bits, string Where)>();
        foreach (MethodDefinitionHandle method in metadata.MethodDefinitions)
        {
            MethodDefinition definition = metadata.GetMethodDefinition(method);
            if (definition.RelativeVirtualAddress == 0)
                continue;
            (reads[method], calls[method]) = ([], []);
            if (!IsOwn(method))
                used.Add(method);
            Dictionary<int, Instruction> code = Il.Decode(image.GetMethodBody(definition.RelativeVirtualAddress).GetILReader());
            foreach (Instruction instruction in code.Values)
            {
                // A tuning value is kept or handed back as it is, where a number of the code's own is mostly worked with.
                if (instruction.Code == OpCodes.Ldc_R4 && !IsOwn(method) && FolderOf(method) != "" && code.TryGetValue(instruction.Next, out Instruction next)
                    && (next.Code == OpCodes.Dup || next.Code == OpCodes.Stfld || next.Code == OpCodes.Stsfld || next.Code == OpCodes.Ret))
                    decimals.Add((instruction.Operand, Where(pdb, method, instruction.Offset)));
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
                // Only what the reader sets comes from the configuration; the tables' own defaults do not.
                if (instruction.Code == OpCodes.Stfld && FolderOf(method) == folder + "/reading")
                    sets.TryAdd(field, Where(pdb, method, instruction.Offset));
                else if (instruction.Code != OpCodes.Stfld)
                    reads[method].Add(field);
            }
        }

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
                        + $"is its value written again as a number where it was read?{Suspects(shipped, name, decimals)}")
                    : default)
                .OrderBy(found => found.Item2, StringComparer.Ordinal),
        ];
    }

    /// <summary>The places where a decimal value's shipped number stands in the code, when there are few enough to look through.</summary>
    static string Suspects(object? shipped, string field, List<(int Bits, string Where)> decimals)
    {
        const int MostSuspects = 8;
        if (shipped?.GetType().GetField(field)?.GetValue(shipped) is not float value)
            return "";
        string[] places = [.. decimals.Where(found => found.Bits == BitConverter.SingleToInt32Bits(value)).Select(found => found.Where).Distinct()];
        return places.Length is > 0 and <= MostSuspects ? $" Its shipped {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} stands in {string.Join(", ", places)}." : "";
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

        // One read through a getter that nothing calls, one read only by the configuration's own code; one read directly and one
        // through a getter that the game calls are read.
        Assert.Equal(["countdown", "spins"], found);
        var told = Unread(content, Path.Combine(LookUp.Sources, "../tests/Vantor.Content/Planted"), typeof(Planted.PlantedTables).FullName!, "data/config", [],
            new Planted.PlantedTables { countdown = 6 });
        Assert.All(told, finding => Assert.Matches(@"^PlantedReader\.cs:\d+ sets PlantedTables\.\w+ from the configuration", finding.Told));

        // The number that took the countdown's place is pointed at.
        Assert.Matches(@"Its shipped 6 stands in PlantedTuned\.cs:\d+\.$", told.Single(finding => finding.Field == "countdown").Told);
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
