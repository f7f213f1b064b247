using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Vantor.Content;

/// <summary>A type of one folder that names a type of another, and where.</summary>
sealed record Reference(string FromFolder, string From, string ToFolder, string To, string Where)
{
    public override string ToString() => $"{FromFolder}/{From} names {ToFolder}/{To} in {Where}";
}

/// <summary>
/// Reads a built assembly and its debugging symbols, and lists which of its types name which others, each type placed in the
/// folder of the sources that declare it. Whatever the compiled code holds counts: base types, fields, signatures, locals, and
/// every type, method and field that a method body uses, so a name that the compiler folds away (a nested class, a lambda, an
/// iterator) is still charged to the type that wrote it.
/// </summary>
sealed partial class Layers
{
    static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");
    readonly MetadataReader metadata;
    readonly PEReader image;
    readonly Dictionary<TypeDefinitionHandle, string> folders = [];
    readonly MetadataReader pdb;
    readonly string root;

    /// <summary>Every type in the assembly, with the folder (relative to <paramref name="sources"/>, '/'-separated) that declares it.</summary>
    public IReadOnlyDictionary<TypeDefinitionHandle, string> Folders => folders;

    public Layers(string assembly, string sources)
    {
        image = new PEReader(File.OpenRead(assembly));
        metadata = image.GetMetadataReader();
        pdb = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly, ".pdb"))).GetMetadataReader();
        root = Path.GetFullPath(sources).TrimEnd('/') + "/";

        string? Folder(DocumentHandle document)
        {
            string path = Path.GetFullPath(pdb.GetString(pdb.GetDocument(document).Name));
            return path.StartsWith(root, StringComparison.Ordinal) ? Path.GetDirectoryName(path[root.Length..])!.Replace('\\', '/') : null;
        }

        var found = new Dictionary<TypeDefinitionHandle, HashSet<string>>();
        void Add(TypeDefinitionHandle type, string? folder)
        {
            if (folder == null)
                return;
            if (!found.TryGetValue(type, out var set))
                found[type] = set = [];
            set.Add(folder);
        }

        foreach (TypeDefinitionHandle type in metadata.TypeDefinitions)
        {
            foreach (MethodDefinitionHandle method in metadata.GetTypeDefinition(type).GetMethods())
            {
                MethodDebugInformation info = pdb.GetMethodDebugInformation(method);
                if (!info.SequencePointsBlob.IsNil)
                    foreach (SequencePoint point in info.GetSequencePoints())
                        Add(type, Folder(point.Document));
                else if (!info.Document.IsNil)
                    Add(type, Folder(info.Document));
            }
        }

        // A type without code of its own (an enumeration, an interface, a class of fields) is listed apart.
        foreach (CustomDebugInformationHandle handle in pdb.CustomDebugInformation)
        {
            CustomDebugInformation info = pdb.GetCustomDebugInformation(handle);
            if (info.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(info.Kind) != TypeDocuments)
                continue;
            BlobReader blob = pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0)
                Add((TypeDefinitionHandle)info.Parent, Folder(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())));
        }

        // A static class of constants has neither code nor a record of its file: it is found by its declaration.
        var declared = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Declaration.Matches(File.ReadAllText(file)).Select(match => (match.Groups[1].Value, Folder: Path.GetDirectoryName(file[root.Length..])!)))
            .ToLookup(declaration => declaration.Item1, declaration => declaration.Folder);
        foreach (TypeDefinitionHandle type in metadata.TypeDefinitions)
        {
            TypeDefinition definition = metadata.GetTypeDefinition(type);
            string name = metadata.GetString(definition.Name).Split('`')[0];
            if (!found.ContainsKey(type) && definition.GetDeclaringType().IsNil && declared[name].Distinct().Count() == 1)
                Add(type, declared[name].First());
        }

        foreach (TypeDefinitionHandle type in metadata.TypeDefinitions)
            folders[type] = FolderOf(type, found);
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(\w+)")]
    private static partial Regex Declaration { get; }

    string FolderOf(TypeDefinitionHandle type, Dictionary<TypeDefinitionHandle, HashSet<string>> found)
    {
        // A nested type generated for a lambda or an iterator belongs where its declaring type is; so does one declared without code.
        TypeDefinition definition = metadata.GetTypeDefinition(type);
        if (found.TryGetValue(type, out var own) && own.Count == 1)
            return own.Single();
        if (own is { Count: > 1 })
            return string.Join(" + ", own.Order());
        TypeDefinitionHandle outer = definition.GetDeclaringType();
        return outer.IsNil ? "" : FolderOf(outer, found);
    }

    /// <summary>The full name of a type, with '.' between a nested type and the one that holds it.</summary>
    public string Name(TypeDefinitionHandle type) => Il.Name(metadata, type);

    /// <summary>Every time a type of this assembly names another type of it that lies in a different folder, or, when asked, in any folder.</summary>
    public IEnumerable<Reference> References(bool sameFolderToo = false)
    {
        foreach (TypeDefinitionHandle type in metadata.TypeDefinitions)
        {
            var named = new Dictionary<TypeDefinitionHandle, string>();
            foreach (var (target, where) in Named(type))
                named.TryAdd(target, where);
            foreach (var (target, where) in named)
                if (target != type && (sameFolderToo || folders[target] != folders[type]))
                    yield return new(folders[type], Name(type), folders[target], Name(target), where);
        }
    }

    IEnumerable<(TypeDefinitionHandle Type, string Where)> Named(TypeDefinitionHandle type)
    {
        TypeDefinition definition = metadata.GetTypeDefinition(type);
        var found = new List<TypeDefinitionHandle>();
        var reader = new TypeCollector(metadata, found);

        foreach (var (target, _) in Collect(found, () => reader.Handle(definition.BaseType)))
            yield return (target, $"its base type{Of(type)}");
        foreach (InterfaceImplementationHandle handle in definition.GetInterfaceImplementations())
            foreach (var (target, _) in Collect(found, () => reader.Handle(metadata.GetInterfaceImplementation(handle).Interface)))
                yield return (target, $"an interface{Of(type)}");
        foreach (FieldDefinitionHandle handle in definition.GetFields())
        {
            FieldDefinition field = metadata.GetFieldDefinition(handle);
            foreach (var (target, _) in Collect(found, () => field.DecodeSignature(reader, null)))
                yield return (target, $"field {metadata.GetString(field.Name)}{Of(type)}");
        }
        foreach (PropertyDefinitionHandle handle in definition.GetProperties())
        {
            PropertyDefinition property = metadata.GetPropertyDefinition(handle);
            foreach (var (target, _) in Collect(found, () => property.DecodeSignature(reader, null)))
                yield return (target, $"property {metadata.GetString(property.Name)}{Of(type)}");
        }
        foreach (MethodDefinitionHandle handle in definition.GetMethods())
        {
            MethodDefinition method = metadata.GetMethodDefinition(handle);
            string where = $"method {metadata.GetString(method.Name)}";
            string Here(int? offset) => Place(handle, offset) is { } place ? $"{where} at {place}" : where;
            foreach (var (target, _) in Collect(found, () => method.DecodeSignature(reader, null)))
                yield return (target, Here(null));
            if (method.RelativeVirtualAddress == 0)
                continue;
            MethodBodyBlock body = image.GetMethodBody(method.RelativeVirtualAddress);
            foreach (var (target, _) in Collect(found, () =>
            {
                if (!body.LocalSignature.IsNil)
                    metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(reader, null);
            }))
                yield return (target, Here(null));
            foreach (var (offset, token) in Tokens(body.GetILReader()))
                foreach (var (target, _) in Collect(found, () => reader.Handle(token)))
                    yield return (target, Here(offset));
        }
    }

    /// <summary>" of" the file of a type's code, as far as its symbols tell, or nothing.</summary>
    string Of(TypeDefinitionHandle type)
    {
        for (TypeDefinitionHandle each = type; !each.IsNil; each = metadata.GetTypeDefinition(each).GetDeclaringType())
            foreach (MethodDefinitionHandle method in metadata.GetTypeDefinition(each).GetMethods())
                if (Place(method, null) is { } place)
                    return $" of {place.Split(':')[0]}";
        return "";
    }

    /// <summary>The file and line of a method's code at an offset, or where the method begins; null for a method without code of its own.</summary>
    string? Place(MethodDefinitionHandle method, int? offset)
    {
        MethodDebugInformation info = pdb.GetMethodDebugInformation(method);
        if (info.SequencePointsBlob.IsNil)
            return null;
        SequencePoint? found = null;
        foreach (SequencePoint point in info.GetSequencePoints())
        {
            if (point.IsHidden)
                continue;
            if (found is null || (offset is int at && point.Offset <= at))
                found = point;
        }
        if (found is not SequencePoint place)
            return null;
        string path = Path.GetFullPath(pdb.GetString(pdb.GetDocument(place.Document).Name));
        return $"{(path.StartsWith(root, StringComparison.Ordinal) ? path[root.Length..] : Path.GetFileName(path))}:{place.StartLine}";
    }

    static IEnumerable<(TypeDefinitionHandle, bool)> Collect(List<TypeDefinitionHandle> found, Action read)
    {
        found.Clear();
        read();
        return [.. found.Distinct().Select(type => (type, true))];
    }

    /// <summary>The tokens of the types, methods, fields and signatures that a method body uses, by the offsets that use them.</summary>
    static List<(int Offset, EntityHandle Token)> Tokens(BlobReader il) =>
    [
        .. Il.Decode(il).Values.Where(instruction => instruction.Code.OperandType is OperandType.InlineField or OperandType.InlineMethod
            or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig).OrderBy(instruction => instruction.Offset)
            .Select(instruction => (instruction.Offset, MetadataTokens.EntityHandle(instruction.Operand))),
    ];

    /// <summary>Notes every type of this assembly that a signature or a token names, through generics, arrays and members.</summary>
    sealed class TypeCollector(MetadataReader metadata, List<TypeDefinitionHandle> found) : ISignatureTypeProvider<object?, object?>
    {
        public void Handle(EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    found.Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification: // a generic type with its arguments, an array or a pointer
                    metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    FieldDefinition field = metadata.GetFieldDefinition((FieldDefinitionHandle)handle);
                    found.Add(field.GetDeclaringType());
                    field.DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    MethodDefinition method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                    found.Add(method.GetDeclaringType());
                    method.DecodeSignature(this, null);
                    break;
                case HandleKind.MemberReference:
                    MemberReference member = metadata.GetMemberReference((MemberReferenceHandle)handle);
                    Handle(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method)
                        member.DecodeMethodSignature(this, null);
                    else
                        member.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    // A generic method with its type arguments filled in.
                    MethodSpecification instantiation = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Handle(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
                case HandleKind.StandaloneSignature:
                    StandaloneSignature signature = metadata.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    if (signature.GetKind() == StandaloneSignatureKind.Method)
                        signature.DecodeMethodSignature(this, null);
                    else
                        signature.DecodeLocalSignature(this, null);
                    break;
            }
        }

        public object? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            found.Add(handle);
            return null;
        }

        public object? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => null;
        public object? GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            Handle(handle);
            return null;
        }

        public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;
        public object? GetSZArrayType(object? elementType) => null;
        public object? GetArrayType(object? elementType, ArrayShape shape) => null;
        public object? GetByReferenceType(object? elementType) => null;
        public object? GetPointerType(object? elementType) => null;
        public object? GetPinnedType(object? elementType) => null;
        public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;
        public object? GetGenericMethodParameter(object? genericContext, int index) => null;
        public object? GetGenericTypeParameter(object? genericContext, int index) => null;
        public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;
        public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;
    }
}
