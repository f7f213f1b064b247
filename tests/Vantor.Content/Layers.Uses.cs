using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Vantor.Content;

/// <summary>A field or method of the assembly that a method body uses, by whom and where.</summary>
/// <param name="Member">The member's type and name, as "Namespace.Type.member"; a property's setter is "set_Name".</param>
/// <param name="Where">The file (relative to the sources) and line of the instruction.</param>
sealed record MemberUse(string Folder, string Writer, string Method, OpCode Code, string Member, string Where);

sealed partial class Layers
{
    /// <summary>
    /// Every field that a method body stores into or takes the address of, and every method that it calls or makes a delegate of,
    /// where that member is declared in this assembly. A lambda's or an iterator's body counts for the type that declares it, as
    /// its folder does.
    /// </summary>
    public IEnumerable<MemberUse> Uses()
    {
        foreach (TypeDefinitionHandle type in metadata.TypeDefinitions)
        {
            foreach (MethodDefinitionHandle handle in metadata.GetTypeDefinition(type).GetMethods())
            {
                MethodDefinition method = metadata.GetMethodDefinition(handle);
                if (method.RelativeVirtualAddress == 0)
                    continue;
                MethodBodyBlock body = image.GetMethodBody(method.RelativeVirtualAddress);
                foreach (Instruction instruction in Il.Decode(body.GetILReader()).Values.OrderBy(instruction => instruction.Offset))
                {
                    if (!Uses(instruction.Code) || MemberOf(MetadataTokens.EntityHandle(instruction.Operand)) is not { } member)
                        continue;
                    yield return new(folders[type], Name(type), Written(type, metadata.GetString(method.Name)), instruction.Code, member,
                        Place(handle, instruction.Offset) ?? $"{Name(type)}.{metadata.GetString(method.Name)}");
                }
            }
        }
    }

    /// <summary>The method whose source holds the code: a lambda's (<c>&lt;Show&gt;b__0</c>) or an iterator's (<c>&lt;Count&gt;d__3.MoveNext</c>) writer.</summary>
    string Written(TypeDefinitionHandle type, string method)
    {
        string holder = metadata.GetString(metadata.GetTypeDefinition(type).Name);
        string named = method.StartsWith('<') ? method : holder.StartsWith('<') && holder.Contains(">d__", StringComparison.Ordinal) ? holder : method;
        return named.StartsWith('<') && named.IndexOf('>') > 1 ? named[1..named.IndexOf('>')] : method;
    }

    static bool Uses(OpCode code) =>
        code == OpCodes.Stfld || code == OpCodes.Stsfld || code == OpCodes.Ldflda || code == OpCodes.Ldsflda
        || code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn;

    /// <summary>"Namespace.Type.member" of a field or method declared in this assembly, or null.</summary>
    string? MemberOf(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.FieldDefinition:
                FieldDefinition field = metadata.GetFieldDefinition((FieldDefinitionHandle)handle);
                return $"{Name(field.GetDeclaringType())}.{metadata.GetString(field.Name)}";
            case HandleKind.MethodDefinition:
                MethodDefinition method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                return $"{Name(method.GetDeclaringType())}.{metadata.GetString(method.Name)}";
            case HandleKind.MethodSpecification:
                return MemberOf(metadata.GetMethodSpecification((MethodSpecificationHandle)handle).Method);
            case HandleKind.MemberReference:
                // A member of a generic type of this assembly, with its arguments.
                MemberReference reference = metadata.GetMemberReference((MemberReferenceHandle)handle);
                if (reference.Parent.Kind != HandleKind.TypeSpecification)
                    return null;
                BlobReader blob = metadata.GetBlobReader(metadata.GetTypeSpecification((TypeSpecificationHandle)reference.Parent).Signature);
                if (blob.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                    return null;
                blob.ReadSignatureTypeCode();
                EntityHandle generic = blob.ReadTypeHandle();
                return generic.Kind == HandleKind.TypeDefinition ? $"{Name((TypeDefinitionHandle)generic)}.{metadata.GetString(reference.Name)}" : null;
            default:
                return null;
        }
    }
}
