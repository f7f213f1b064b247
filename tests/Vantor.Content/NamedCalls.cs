using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vantor.Content;

/// <summary>
/// What a call names by a string: a message to send, the path of an object that must be there, the path of one that the code
/// looks for and may find missing, a type that the code looks up by its name to reach it by reflection, a key of the player's
/// store that it reads or writes, or a key of settings.json that it reads. A row of the table of stored keys is followed as a name
/// too: a use that reads its value, one that writes it, and one that keeps the row where this reader does not follow it (a
/// field, a record, a tuple, a call of another kind).
/// </summary>
enum Naming { Message, Path, Search, Type, Stored, Setting, RowRead, RowWrite, RowKept }

/// <summary>A call that names a message or a path, with the text that it passes when the compiler knows it, and where.</summary>
/// <param name="Texts">Every constant that may reach the name (a choice between constants gives several); null when it is made as the game runs.</param>
sealed record NamedCall(Naming Kind, string[]? Texts, TypeDefinitionHandle Writer, string WriterName, string Method, string Where);

/// <summary>
/// Reads the compiled code for every call that passes a name to the engine's messages (<c>Send</c>, <c>Broadcast</c>,
/// <c>Notify</c>, <c>SendRequired</c>, and a signal's <c>AddTarget</c>) or paths (<c>Child</c>, <c>World.Require</c>, and
/// <c>Find</c>, which may miss), and every call of the stores and of the settings that takes a key. The compiler has already folded constants, <c>nameof</c> and sums of constants into one
/// string; a choice between constants is followed down both ways, and a name kept in a local on its way (a switch's result,
/// say), so what is found is what the game would pass. A method of the game that passes its own parameter on to such a call
/// counts as one itself (<c>Write(path, text)</c>, <c>ShowChild(path, shown)</c>, a page's own <c>BroadcastEverywhere</c>), as
/// does each path of the labels given to <c>WriteLocalized((path, key), …)</c>. A name kept in a field of a class that the compiler made (a parameter that a lambda
/// captures, as the switching table's <c>PageGets(message)</c> does) is followed through the field. So is one kept in a
/// <c>static readonly</c> field that its class sets once from constants, a text or a sum of texts, and one taken out of such a
/// field's array, list or dictionary, which may be any of the constants put in it; texts joined with <c>+</c> or in an
/// interpolated string are joined here too. A type looked up by its name (<c>Type.GetType</c>, <c>Assembly.GetType</c>) is read
/// the same way.
/// </summary>
sealed class NamedCalls
{
    /// <summary>The engine's methods that take a name, and which of their parameters it is (counting an instance as the first).</summary>
    static readonly Dictionary<(string Type, string Method), (Naming Kind, int Parameter)> Engine = new Dictionary<(string Type, string Method), (Naming Kind, int Parameter)>
    {
        [("Vantor.Engine.SceneObject", "Send")] = (Naming.Message, 1),
        [("Vantor.Engine.SceneObject", "SendRequired")] = (Naming.Message, 1),
        [("Vantor.Engine.SceneObject", "Notify")] = (Naming.Message, 1),
        [("Vantor.Engine.SceneObject", "Broadcast")] = (Naming.Message, 1),
        [("Vantor.Engine.Shortcuts", "Send")] = (Naming.Message, 1),
        [("Vantor.Engine.Shortcuts", "Broadcast")] = (Naming.Message, 1),
        [("VKR.Core.Signal", "AddTarget")] = (Naming.Message, 2),
        [("Vantor.Engine.SceneObject", "Child")] = (Naming.Path, 1),
        [("Vantor.Engine.World", "Require")] = (Naming.Path, 0),
        [("Vantor.Engine.SceneObject", "Find")] = (Naming.Search, 1),
        [("Vantor.Engine.World", "Find")] = (Naming.Search, 0),
        [("System.Type", "GetType")] = (Naming.Type, 0),
        [("System.Reflection.Assembly", "GetType")] = (Naming.Type, 1),
    }.Concat(StoreCalls("Vantor.Game.EncryptedPlayerPrefs", "GetInt", "SetInt", "GetFloat", "SetFloat", "GetString", "SetString", "GetLong",
            "SetLong", "GetUtcDate", "SetUtcDate", "HasKey", "DeleteKey"))
        .Concat(StoreCalls("Vantor.Engine.Preferences", "GetInt", "SetInt", "GetFloat", "SetFloat", "GetString", "SetString", "Has", "Delete", "IsKept"))
        .Concat(KeyCalls(Naming.Setting, "Vantor.Engine.Settings", "GetString", "GetInt", "GetBool", "GetEnum"))
        .Concat(RowCalls(Naming.RowRead, "StoredKey", "Has", "IsKept")).Concat(RowCalls(Naming.RowWrite, "StoredKey", "Delete"))
        .Concat(new[] { "RangedKey`1", "FlagKey", "TextKey", "DateKey" }.SelectMany(row => RowCalls(Naming.RowRead, row, "Read").Concat(RowCalls(Naming.RowWrite, row, "Write"))))
        .ToDictionary();

    /// <summary>The kinds of row of the table of stored keys.</summary>
    static readonly HashSet<string> RowTypes =
        [.. new[] { "StoredKey", "RangedKey`1", "NumberKey", "DecimalKey", "LongKey", "FlagKey", "TextKey", "DateKey" }.Select(row => "Vantor.Game." + row)];

    /// <summary>The name of the table whose fields are the rows of stored keys.</summary>
    public const string RowTable = "StoredKeys";

    /// <summary>What a row of the table reads as on the stack: a text that no key or message can be.</summary>
    public const string RowMark = "\u0001row ";

    /// <summary>A row's methods, which take the row as their instance.</summary>
    static IEnumerable<KeyValuePair<(string Type, string Method), (Naming Kind, int Parameter)>> RowCalls(Naming kind, string type, params string[] methods) =>
        KeyCalls(kind, "Vantor.Game." + type, methods);

    /// <summary>The store's methods that take a key as their first parameter.</summary>
    static IEnumerable<KeyValuePair<(string Type, string Method), (Naming Kind, int Parameter)>> StoreCalls(string type, params string[] methods) =>
        KeyCalls(Naming.Stored, type, methods);

    static IEnumerable<KeyValuePair<(string Type, string Method), (Naming Kind, int Parameter)>> KeyCalls(Naming kind, string type, params string[] methods) =>
        methods.Select(method => KeyValuePair.Create((type, method), (kind, 0)));

    /// <summary>The collections whose constants are followed, from where they are made to where one of them is taken out.</summary>
    static readonly HashSet<string> Collections =
    [
        "System.Collections.Generic.Dictionary`2", "System.Collections.Generic.List`1", "System.Collections.Generic.HashSet`1",
        "System.Collections.Generic.SortedDictionary`2", "System.Collections.Generic.Queue`1", "System.Collections.Generic.Stack`1",
    ];

    /// <summary>What puts an element in a collection (the last argument), and what hands one over unchanged.</summary>
    static readonly HashSet<string> Filling = ["Add", "set_Item", "TryAdd", "Insert", "Enqueue", "Push"];

    static readonly HashSet<string> Handing = ["ToFrozenDictionary", "ToFrozenSet", "ToArray", "ToList", "ToHashSet", "AsReadOnly", "ToImmutableArray", "ToImmutableDictionary"];

    /// <summary>What takes one element out of a collection.</summary>
    static readonly HashSet<string> Taking = ["get_Item", "ElementAt", "First", "Last", "Single", "FirstOrDefault", "LastOrDefault", "SingleOrDefault", "GetValueOrDefault", "Peek", "Dequeue", "Pop"];

    /// <summary>A sum of texts with more ways than this is taken as made as the game runs.</summary>
    const int MostJoined = 256;

    /// <summary>The game's method that takes labels as pairs of a path and a key.</summary>
    const string PairsOfLabels = "WriteLocalized";

    readonly MetadataReader metadata;
    readonly PEReader image;
    readonly MetadataReader pdb;
    readonly Dictionary<MethodDefinitionHandle, List<(Naming Kind, int Parameter)>> forwarders = [];

    /// <summary>The types of the parameters of the method being read.</summary>
    string[] parameterTypes = [];

    /// <summary>The fields of the compiler's classes that carry a name to such a call: a parameter that a lambda captures.</summary>
    readonly Dictionary<int, Naming> carriers = [];

    /// <summary>
    /// The <c>static readonly</c> fields that their classes set from constants, by token: the texts that one holds, or for a
    /// collection the texts of its elements. A field set from anything else is here as unknown.
    /// </summary>
    readonly Dictionary<int, Value> statics = [];

    /// <summary>The collections being filled in the method being read, by the offset that made each: its texts, or null once something unknown went in.</summary>
    readonly Dictionary<(MethodDefinitionHandle Method, int Offset), HashSet<string>?> filled = [];

    MethodDefinitionHandle reading;

    /// <summary>How many times a forwarder, a carrier or a field's constants were learned, or a forwarder found to require its path after all.</summary>
    int learned;

    public List<NamedCall> Calls { get; } = [];

    /// <summary>The file of the assembly read.</summary>
    public string Assembly { get; }

    /// <summary>The calls of the built game.</summary>
    public static NamedCalls Game { get; } = new(typeof(UIRoot).Assembly.Location);

    public NamedCalls(string assembly)
    {
        Assembly = assembly;
        image = new PEReader(File.OpenRead(assembly));
        metadata = image.GetMetadataReader();
        pdb = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly, ".pdb"))).GetMetadataReader();

        // A forwarder found in one pass may be called by a method read before it: read again until nothing new is found.
        int known;
        do
        {
            known = learned;
            Calls.Clear();
            foreach (TypeDefinitionHandle type in metadata.TypeDefinitions)
                foreach (MethodDefinitionHandle method in metadata.GetTypeDefinition(type).GetMethods())
                    Read(type, method);
        }
        while (learned > known);
    }

    /// <summary>The full name of a type, with '.' between a nested type and the one that holds it.</summary>
    public string Name(TypeDefinitionHandle type) => Il.Name(metadata, type);

    /// <summary>
    /// What the abstract stack holds: constant texts, a parameter of the method being read, a field of the game's that was read,
    /// or something unknown.
    /// </summary>
    /// <param name="Made">A collection being filled, by the offset that made it.</param>
    /// <param name="Elements">Whether <paramref name="Texts"/> are those of a collection's elements rather than its own.</param>
    sealed record Value(string[]? Texts, int Parameter = -1, int Field = 0, int Made = -1, bool Elements = false)
    {
        public static readonly Value Unknown = new((string[]?)null);

        public static Value Merge(Value a, Value b) =>
            a == b ? a
            : a.Made != b.Made || a.Elements != b.Elements ? Unknown
            : a.Texts is null || b.Texts is null ? (a.Parameter >= 0 && a.Parameter == b.Parameter ? a : Unknown)
            : a.Texts.SequenceEqual(b.Texts) ? a
            : a with { Texts = [.. a.Texts.Union(b.Texts).Order(StringComparer.Ordinal)] };

        public bool IsSame(Value other) =>
            (Texts is null ? other.Texts is null : other.Texts is not null && Texts.SequenceEqual(other.Texts)) && Elements == other.Elements;
    }

    /// <summary>A method that is called, with what its signature says of the stack, and its definition when it is the game's own.</summary>
    readonly record struct Method(string Type, string Name, int Parameters, bool HasThis, bool ReturnsVoid, bool TakesSpan, MethodDefinitionHandle Definition);

    void Read(TypeDefinitionHandle type, MethodDefinitionHandle handle)
    {
        MethodDefinition method = metadata.GetMethodDefinition(handle);
        if (method.RelativeVirtualAddress == 0)
            return;
        reading = handle;
        MethodBodyBlock body = image.GetMethodBody(method.RelativeVirtualAddress);
        Dictionary<int, Instruction> code = Il.Decode(body.GetILReader());
        bool isStatic = method.Attributes.HasFlag(MethodAttributes.Static);
        parameterTypes = [.. method.DecodeSignature(new TypeNames(this), null).ParameterTypes];

        // What is known at the start of each stretch of code: the locals first, then the stack.
        int localCount = code.Values.Select(Local).Max(local => local is int index ? index + 1 : 0);
        Value[] unknownLocals = [.. Enumerable.Repeat(Value.Unknown, localCount)];
        var entry = new Dictionary<int, Value[]> { [0] = unknownLocals };
        foreach (ExceptionRegion region in body.ExceptionRegions)
        {
            entry.TryAdd(region.TryOffset, unknownLocals);
            entry.TryAdd(region.HandlerOffset, region.Kind is ExceptionRegionKind.Catch or ExceptionRegionKind.Filter ? [.. unknownLocals, Value.Unknown] : unknownLocals);
            if (region.Kind == ExceptionRegionKind.Filter)
                entry.TryAdd(region.FilterOffset, [.. unknownLocals, Value.Unknown]);
        }

        var found = new Dictionary<(int Offset, Naming Kind), (string[]? Texts, int Parameter)>();
        var pairs = new Dictionary<int, string[]>();
        bool takesPairs = false;
        var work = new Queue<int>(entry.Keys);
        while (work.TryDequeue(out int start))
        {
            Value[] locals = entry[start][..localCount];
            var stack = new List<Value>(entry[start][localCount..]);
            for (int at = start; code.TryGetValue(at, out Instruction instruction);)
            {
                Step(instruction, locals, stack, isStatic, found, pairs, ref takesPairs);
                bool falls = instruction.Code.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
                    && instruction.Code != OpCodes.Endfinally;
                if (instruction.Code == OpCodes.Leave || instruction.Code == OpCodes.Leave_S)
                    stack.Clear();
                foreach (int target in instruction.Targets)
                    if (Join(entry, target, [.. locals, .. stack]))
                        work.Enqueue(target);
                if (!falls)
                    break;
                at = instruction.Next;
                if (entry.ContainsKey(at))
                {
                    if (Join(entry, at, [.. locals, .. stack]))
                        work.Enqueue(at);
                    break;
                }
            }
        }

        string methodName = metadata.GetString(method.Name);
        foreach (var ((offset, kind), (texts, parameter)) in found)
        {
            if (parameter >= 0)
            {
                // A method that looks for a path and then requires it is as sure of it as the engine's Child.
                if (!forwarders.TryGetValue(handle, out var known))
                    forwarders[handle] = known = [];
                if (known.Any(forwarded => forwarded.Kind == kind || (forwarded.Kind == Naming.Path && kind == Naming.Search)))
                    continue;
                known.RemoveAll(forwarded => forwarded.Kind == Naming.Search && kind == Naming.Path);
                known.Add((kind, parameter));
                learned++;
                continue;
            }
            Calls.Add(new(kind, texts, type, Name(type), methodName, Where(handle, offset)));
        }
        if (takesPairs)
            Calls.AddRange(pairs.Select(pair => new NamedCall(Naming.Path, pair.Value, type, Name(type), methodName, Where(handle, pair.Key))));
    }

    /// <summary>Joins a stack into what is known at an instruction; true when that changed.</summary>
    static bool Join(Dictionary<int, Value[]> entry, int at, Value[] stack)
    {
        if (!entry.TryGetValue(at, out Value[]? known))
        {
            entry[at] = [.. stack];
            return true;
        }
        if (known.Length != stack.Length)
            return false;
        Value[] joined = [.. known.Zip(stack, Value.Merge)];
        if (joined.SequenceEqual(known))
            return false;
        entry[at] = joined;
        return true;
    }

    void Step(Instruction instruction, Value[] locals, List<Value> stack, bool isStatic, Dictionary<(int, Naming), (string[]?, int)> found,
        Dictionary<int, string[]> pairs, ref bool takesPairs)
    {
        OpCode code = instruction.Code;
        if (code == OpCodes.Ldstr)
        {
            stack.Add(new([metadata.GetUserString(MetadataTokens.UserStringHandle(instruction.Operand))]));
            return;
        }
        if (code == OpCodes.Ldnull)
        {
            // No name at all, which a choice may offer beside a name: it adds none.
            stack.Add(new([]));
            return;
        }
        if (Local(instruction) is int local)
        {
            // A name put in a local on its way, as a switch or a choice does.
            if (code.StackBehaviourPop == StackBehaviour.Pop1)
            {
                locals[local] = stack.Count > 0 ? stack[^1] : Value.Unknown;
                Pop(stack, 1);
            }
            else
            {
                bool address = code == OpCodes.Ldloca || code == OpCodes.Ldloca_S;
                if (address)
                    locals[local] = Value.Unknown;
                stack.Add(address ? Value.Unknown : locals[local]);
            }
            return;
        }
        if (code == OpCodes.Dup)
        {
            stack.Add(stack.Count > 0 ? stack[^1] : Value.Unknown);
            return;
        }
        if (Parameter(instruction) is int argument)
        {
            // The instance of a method is its argument 0, and is no parameter that a caller names.
            stack.Add(isStatic || argument > 0 ? new Value(null, isStatic ? argument : argument - 1) : Value.Unknown);
            return;
        }
        // A field passes a name on from where it is written to where it is read: a parameter captured by a lambda, say.
        // Only the compiler's own classes count: a field that a scene sets may hold any name, and its default is none.
        bool ownField = (code == OpCodes.Ldfld || code == OpCodes.Stfld) && IsCaptured(instruction.Operand);
        if (code == OpCodes.Ldfld && ownField)
        {
            Pop(stack, 1);
            stack.Add(new Value(null, Field: instruction.Operand));
            return;
        }
        if (code == OpCodes.Stfld && ownField && stack.Count >= 2 && carriers.TryGetValue(instruction.Operand, out Naming carried))
        {
            Value stored = stack[^1];
            if (stored.Texts is not null || stored.Parameter >= 0)
                found[(instruction.Offset, carried)] = (stored.Texts, stored.Parameter);
            Pop(stack, 2);
            return;
        }
        // A row put in a field of the game's, or handed back, goes where this reader does not follow it.
        if (stack.Count > 0 && ((code == OpCodes.Stfld && !ownField) || (code == OpCodes.Stsfld && !IsSetOnce(instruction.Operand)) || code == OpCodes.Ret))
            Keeps(instruction.Offset, stack[^1], found);
        if (FollowsConstants(instruction, stack))
            return;
        if (code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj)
        {
            var callee = Callee(MetadataTokens.EntityHandle(instruction.Operand));
            int count = callee.Parameters + (callee.HasThis && code != OpCodes.Newobj ? 1 : 0);
            Value[] arguments = [.. Enumerable.Range(0, count).Select(index => stack.Count - count + index >= 0 ? stack[stack.Count - count + index] : Value.Unknown)];
            var named = new HashSet<int>();
            foreach ((Naming kind, int parameter) in Names(callee, code))
            {
                if (parameter >= arguments.Length)
                    continue;
                named.Add(parameter);
                Value name = arguments[parameter];
                var key = (instruction.Offset, kind);
                if (name.Field != 0)
                    learned += carriers.TryAdd(name.Field, kind) ? 1 : 0;
                else
                    found[key] = found.TryGetValue(key, out var before) && before.Item1 is { } texts && name.Texts is not null
                        ? ([.. texts.Union(name.Texts)], -1)
                        : (name.Texts, name.Texts is null ? name.Parameter : -1);
            }
            for (int index = 0; index < arguments.Length; index++)
                if (!named.Contains(index))
                    Keeps(instruction.Offset, arguments[index], found);
            // A pair is made either new on the stack or in place, with its address first.
            if (callee.Type == "System.ValueTuple`2" && callee.Name == ".ctor" && arguments.Length >= 2 && arguments[^2].Texts is { } path)
                pairs[instruction.Offset] = path;
            if (callee.Name == PairsOfLabels && callee.Parameters == 2 && callee.TakesSpan)
                takesPairs = true;
            // A text passed where the engine takes a span of characters is the same name.
            if (arguments.Length == 1 && (callee.Type, callee.Name) is ("System.String", "op_Implicit") or ("System.MemoryExtensions", "AsSpan"))
            {
                Pop(stack, 1);
                stack.Add(arguments[0]);
                return;
            }
            Value result = Result(callee, code, instruction.Offset, arguments);
            Pop(stack, count);
            if (code == OpCodes.Newobj || !callee.ReturnsVoid)
                stack.Add(result);
            return;
        }

        Pop(stack, Pops(code.StackBehaviourPop));
        for (int push = Pushes(code.StackBehaviourPush); push > 0; push--)
            stack.Add(Value.Unknown);
    }

    /// <summary>
    /// What a call gives back that is still known: a collection made to be filled, one handed on, an element taken out, or texts
    /// joined. What it puts in a collection being filled is noted there.
    /// </summary>
    Value Result(Method callee, OpCode code, int offset, Value[] arguments)
    {
        if (code == OpCodes.Newobj)
            return Collections.Contains(callee.Type) && callee.Name == ".ctor" ? Made(offset) : Value.Unknown;
        if (callee.HasThis && arguments.Length >= 2 && arguments[0].Made >= 0 && Filling.Contains(callee.Name))
            Fill(arguments[0], arguments[^1]);
        Value? source = arguments.Length > 0 ? arguments[0] : null;
        if (source is not null && Handing.Contains(callee.Name))
            return source.Made >= 0 ? Elements(source) : source.Elements ? source : Value.Unknown;
        if (source is not null && Taking.Contains(callee.Name))
            return (source.Made >= 0 ? Elements(source) : source) is { Elements: true, Texts: { } texts } ? new Value(texts) : Value.Unknown;
        if (callee.Type == "System.String" && callee.Name == "Concat" && arguments.Length is >= 2 and <= 4)
            return Joined(arguments);
        return Value.Unknown;
    }

    /// <summary>Every way that texts joined could read, or unknown when any part is, or when there are too many.</summary>
    static Value Joined(Value[] parts)
    {
        if (parts.Any(part => part.Texts is null || part.Elements))
            return Value.Unknown;
        IEnumerable<string> ways = [""];
        long count = 1;
        foreach (Value part in parts)
        {
            count *= Math.Max(1, part.Texts!.Length);
            string[] texts = part.Texts!.Length == 0 ? [""] : part.Texts;
            ways = [.. ways.SelectMany(way => texts.Select(text => way + text))];
        }
        return count > MostJoined ? Value.Unknown : new([.. ways.Distinct().Order(StringComparer.Ordinal)]);
    }

    Value Made(int offset)
    {
        filled.TryAdd((reading, offset), []);
        return new(null, Made: offset);
    }

    void Fill(Value collection, Value element)
    {
        var key = (reading, collection.Made);
        if (!filled.TryGetValue(key, out HashSet<string>? texts) || texts is null)
            return;
        if (element.Texts is null || element.Elements)
            filled[key] = null;
        else
            texts.UnionWith(element.Texts);
    }

    /// <summary>What a collection made here holds, once filled.</summary>
    Value Elements(Value collection) =>
        filled.TryGetValue((reading, collection.Made), out HashSet<string>? texts) && texts is not null
            ? new([.. texts.Order(StringComparer.Ordinal)], Elements: true)
            : Value.Unknown;

    /// <summary>
    /// Follows constants through the instructions that keep them: a <c>static readonly</c> field set and read, an array made,
    /// filled and read. True when the instruction was one of them.
    /// </summary>
    bool FollowsConstants(Instruction instruction, List<Value> stack)
    {
        OpCode code = instruction.Code;
        if (code == OpCodes.Ldsfld)
        {
            stack.Add(Row(instruction.Operand) is { } row ? new([row]) : statics.TryGetValue(instruction.Operand, out Value? kept) ? kept : Value.Unknown);
            return true;
        }
        if (code == OpCodes.Stsfld)
        {
            if (IsSetOnce(instruction.Operand))
            {
                Value stored = stack.Count > 0 ? stack[^1] : Value.Unknown;
                stored = stored.Made >= 0 ? Elements(stored) : stored.Parameter >= 0 || stored.Field != 0 ? Value.Unknown : stored;
                Value known = statics.TryGetValue(instruction.Operand, out Value? before) ? Value.Merge(before, stored) : stored;
                if (before is null || !before.IsSame(known))
                {
                    statics[instruction.Operand] = known;
                    learned++;
                }
            }
            Pop(stack, 1);
            return true;
        }
        if (code == OpCodes.Newarr)
        {
            Pop(stack, 1);
            stack.Add(Made(instruction.Offset));
            return true;
        }
        if (code == OpCodes.Stelem_Ref || code == OpCodes.Stelem)
        {
            if (stack.Count >= 3 && stack[^3].Made >= 0)
                Fill(stack[^3], stack[^1]);
            Pop(stack, 3);
            return true;
        }
        if (code == OpCodes.Ldelem_Ref || code == OpCodes.Ldelem)
        {
            Value array = stack.Count >= 2 ? stack[^2] : Value.Unknown;
            Pop(stack, 2);
            stack.Add((array.Made >= 0 ? Elements(array) : array) is { Elements: true, Texts: { } texts } ? new Value(texts) : Value.Unknown);
            return true;
        }
        return false;
    }

    /// <summary>Whether a field is the game's own, <c>static readonly</c>, so that only its class's initialiser sets it.</summary>
    bool IsSetOnce(int token) =>
        MetadataTokens.EntityHandle(token) is { Kind: HandleKind.FieldDefinition } handle
        && metadata.GetFieldDefinition((FieldDefinitionHandle)handle).Attributes.HasFlag(FieldAttributes.Static | FieldAttributes.InitOnly);

    /// <summary>Which arguments of a call are names, and of what, counting an instance as the first (a new object has none on the stack).</summary>
    IEnumerable<(Naming, int)> Names(Method callee, OpCode code)
    {
        if (!callee.Definition.IsNil && forwarders.TryGetValue(callee.Definition, out var forwarded))
            return forwarded.Select(each => (each.Kind, each.Parameter + (callee.HasThis && code != OpCodes.Newobj ? 1 : 0)));
        return Engine.TryGetValue((callee.Type, callee.Name), out var named) ? [named] : [];
    }

    /// <summary>
    /// Notes a row of stored keys that goes where this reader does not follow it (another call, a field, a method's result),
    /// and a parameter of a row's kind that does, so that a caller's row counts as kept there.
    /// </summary>
    void Keeps(int offset, Value value, Dictionary<(int, Naming), (string[]?, int)> found)
    {
        Value held = value.Made >= 0 ? Elements(value) : value;
        var key = (offset, Naming.RowKept);
        if (held.Texts?.Where(text => text.StartsWith(RowMark, StringComparison.Ordinal)).ToArray() is { Length: > 0 } rows)
            found[key] = found.TryGetValue(key, out var before) && before.Item1 is { } known ? ([.. known.Union(rows)], -1) : (rows, -1);
        else if (held.Texts is null && held.Parameter >= 0 && held.Parameter < parameterTypes.Length && RowTypes.Contains(parameterTypes[held.Parameter]))
            found.TryAdd(key, (null, held.Parameter));
    }

    /// <summary>The row of the table of stored keys that a field is, if it is one.</summary>
    string? Row(int token)
    {
        if (MetadataTokens.EntityHandle(token) is not { Kind: HandleKind.FieldDefinition } handle)
            return null;
        FieldDefinition field = metadata.GetFieldDefinition((FieldDefinitionHandle)handle);
        return field.Attributes.HasFlag(FieldAttributes.Static | FieldAttributes.InitOnly)
            && metadata.GetString(metadata.GetTypeDefinition(field.GetDeclaringType()).Name) == RowTable
            ? RowMark + metadata.GetString(field.Name) : null;
    }

    bool IsCaptured(int token) =>
        MetadataTokens.EntityHandle(token) is { Kind: HandleKind.FieldDefinition } handle
        && metadata.GetString(metadata.GetTypeDefinition(metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()).Name).StartsWith('<');

    static void Pop(List<Value> stack, int count) => stack.RemoveRange(Math.Max(0, stack.Count - count), Math.Min(count, stack.Count));

    /// <summary>The local that an instruction reads, writes or takes the address of.</summary>
    static int? Local(Instruction instruction) =>
        instruction.Code.Value switch
        {
            >= 0x06 and <= 0x09 => instruction.Code.Value - 0x06, // ldloc.0 … ldloc.3
            >= 0x0A and <= 0x0D => instruction.Code.Value - 0x0A, // stloc.0 … stloc.3
            0x11 or 0x12 or 0x13 => instruction.Operand, // ldloc.s, ldloca.s, stloc.s
            unchecked((short)0xFE0C) or unchecked((short)0xFE0D) or unchecked((short)0xFE0E) => instruction.Operand, // ldloc, ldloca, stloc
            _ => null,
        };

    static int? Parameter(Instruction instruction) =>
        instruction.Code.Value switch
        {
            0x02 => 0,
            0x03 => 1,
            0x04 => 2,
            0x05 => 3, // ldarg.0 … ldarg.3
            0x0E => instruction.Operand, // ldarg.s
            unchecked((short)0xFE09) => instruction.Operand, // ldarg
            _ => null,
        };

    static int Pops(StackBehaviour behaviour) => behaviour switch
    {
        StackBehaviour.Pop0 => 0,
        StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
        StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
            or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
        StackBehaviour.Varpop => 0, // a return, which ends the way anyway
        _ => 3,
    };

    static int Pushes(StackBehaviour behaviour) => behaviour switch
    {
        StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };

    Method Callee(EntityHandle handle)
    {
        var names = new TypeNames(this);
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                {
                    MethodDefinition method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                    MethodSignature<string> signature = method.DecodeSignature(names, null);
                    return new(Name(method.GetDeclaringType()), metadata.GetString(method.Name), signature.ParameterTypes.Length,
                        signature.Header.IsInstance, signature.ReturnType == "void", signature.ParameterTypes.Any(IsSpan), (MethodDefinitionHandle)handle);
                }
            case HandleKind.MemberReference:
                {
                    MemberReference member = metadata.GetMemberReference((MemberReferenceHandle)handle);
                    MethodSignature<string> signature = member.DecodeMethodSignature(names, null);
                    return new(names.Of(member.Parent), metadata.GetString(member.Name), signature.ParameterTypes.Length,
                        signature.Header.IsInstance, signature.ReturnType == "void", signature.ParameterTypes.Any(IsSpan), default);
                }
            case HandleKind.MethodSpecification:
                return Callee(metadata.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
            default:
                throw new InvalidOperationException($"A call through a {handle.Kind} that this reader does not know.");
        }
    }

    static bool IsSpan(string type) => type.StartsWith("System.ReadOnlySpan`1", StringComparison.Ordinal);

    string Where(MethodDefinitionHandle method, int offset)
    {
        MethodDebugInformation info = pdb.GetMethodDebugInformation(method);
        SequencePoint? last = null;
        if (!info.SequencePointsBlob.IsNil)
            foreach (SequencePoint point in info.GetSequencePoints())
                if (!point.IsHidden && point.Offset <= offset)
                    last = point;
        if (last is not SequencePoint found)
            return $"method {metadata.GetString(metadata.GetMethodDefinition(method).Name)}";
        string file = pdb.GetString(pdb.GetDocument(found.Document).Name).Replace('\\', '/');
        int src = file.LastIndexOf("/src/", StringComparison.Ordinal);
        return $"{(src >= 0 ? file[(src + 5)..] : Path.GetFileName(file))}:{found.StartLine}";
    }

    /// <summary>Names the types of a signature, enough to tell a method and its parameters.</summary>
    sealed class TypeNames(NamedCalls calls) : ISignatureTypeProvider<string, object?>
    {
        public string Of(EntityHandle parent) => parent.Kind switch
        {
            HandleKind.TypeDefinition => calls.Name((TypeDefinitionHandle)parent),
            HandleKind.TypeReference => GetTypeFromReference(calls.metadata, (TypeReferenceHandle)parent, 0),
            HandleKind.TypeSpecification => calls.metadata.GetTypeSpecification((TypeSpecificationHandle)parent).DecodeSignature(this, null),
            _ => "",
        };

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => calls.Name(handle);

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            TypeReference reference = reader.GetTypeReference(handle);
            string name = reader.GetString(reference.Name);
            return reference.ResolutionScope.Kind == HandleKind.TypeReference
                ? $"{GetTypeFromReference(reader, (TypeReferenceHandle)reference.ResolutionScope, rawTypeKind)}.{name}"
                : $"{reader.GetString(reference.Namespace)}.{name}";
        }

        public string GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode == PrimitiveTypeCode.Void ? "void" : typeCode.ToString();
        public string GetSZArrayType(string elementType) => elementType + "[]";
        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";
        public string GetByReferenceType(string elementType) => elementType + "&";
        public string GetPointerType(string elementType) => elementType + "*";
        public string GetPinnedType(string elementType) => elementType;
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;
        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";
        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";
        public string GetFunctionPointerType(MethodSignature<string> signature) => "method*";
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
    }
}

/// <summary>The components that answer each message: every method of that name that the engine would call, by the type that declares it.</summary>
static class Receivers
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Those of the engine, the game and its scenes.</summary>
    public static ILookup<string, Type> InGame { get; } = Of(typeof(Component).Assembly, typeof(UIRoot).Assembly, typeof(VantorGame).Assembly);

    public static ILookup<string, Type> Of(params Assembly[] assemblies) =>
        assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsSubclassOf(typeof(Component)))
            .SelectMany(type => type.GetMethods(Declared))
            .Where(method => !method.IsGenericMethod && !method.IsAbstract && method.GetParameters().Length <= 1)
            .DistinctBy(method => (method.Name, method.DeclaringType))
            .ToLookup(method => method.Name, method => method.DeclaringType!);
}
