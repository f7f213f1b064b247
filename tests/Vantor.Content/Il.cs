using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;

namespace Vantor.Content;

/// <summary>
/// One instruction of a method body: where it stands, its operand, where it may jump to and where the next begins. An operand of
/// eight bytes, a long or a double, is <see cref="Wide"/>.
/// </summary>
readonly record struct Instruction(int Offset, OpCode Code, int Operand, int[] Targets, int Next, long Wide = 0)
{
    /// <summary>The number that the instruction loads as a constant, of whatever type, or null when it loads none.</summary>
    public double? Constant =>
        Code == OpCodes.Ldc_R4 ? BitConverter.Int32BitsToSingle(Operand)
        : Code == OpCodes.Ldc_R8 ? BitConverter.Int64BitsToDouble(Wide)
        : Code == OpCodes.Ldc_I8 ? Wide
        : Code == OpCodes.Ldc_I4 ? Operand
        : Code == OpCodes.Ldc_I4_S ? unchecked((sbyte)Operand)
        : Code.Value >= OpCodes.Ldc_I4_M1.Value && Code.Value <= OpCodes.Ldc_I4_8.Value ? Code.Value - OpCodes.Ldc_I4_0.Value
        : null;
}

/// <summary>What the checks that read compiled code share: the instructions of a body, and the names of types.</summary>
static class Il
{
    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The full name of a type, with '.' between a nested type and the one that holds it.</summary>
    public static string Name(MetadataReader metadata, TypeDefinitionHandle type)
    {
        TypeDefinition definition = metadata.GetTypeDefinition(type);
        TypeDefinitionHandle outer = definition.GetDeclaringType();
        string name = metadata.GetString(definition.Name);
        if (!outer.IsNil)
            return $"{Name(metadata, outer)}.{name}";
        string space = metadata.GetString(definition.Namespace);
        return space == "" ? name : $"{space}.{name}";
    }

    /// <summary>The instructions of a body by their offsets. An operand is a token, a number or the index of a local or argument.</summary>
    public static Dictionary<int, Instruction> Decode(BlobReader il)
    {
        var code = new Dictionary<int, Instruction>();
        while (il.RemainingBytes > 0)
        {
            int offset = il.Offset;
            short value = il.ReadByte();
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | il.ReadByte()));
            OpCode opCode = Codes[value];
            int operand = 0;
            long wide = 0;
            int[] targets = [];
            switch (opCode.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                    sbyte shortJump = il.ReadSByte();
                    targets = [il.Offset + shortJump];
                    break;
                case OperandType.InlineBrTarget:
                    int jump = il.ReadInt32();
                    targets = [il.Offset + jump];
                    break;
                case OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    operand = il.ReadByte();
                    break;
                case OperandType.InlineVar:
                    operand = il.ReadUInt16();
                    break;
                case OperandType.InlineSwitch:
                    int count = il.ReadInt32();
                    int[] jumps = [.. Enumerable.Range(0, count).Select(_ => il.ReadInt32())];
                    targets = [.. jumps.Select(target => il.Offset + target)];
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    wide = il.ReadInt64();
                    break;
                default: // a token, a 32-bit number or a 32-bit float
                    operand = il.ReadInt32();
                    break;
            }
            code[offset] = new(offset, opCode, operand, targets, il.Offset, wide);
        }
        return code;
    }
}
