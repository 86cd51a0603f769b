/*
 * Decodes IL just far enough to step from one instruction to the next. The static constructor
 * fills two operand tables from the runtime's own opcode list, and Of uses them to yield tokens or
 * skip operands. It is a lazy iterator, so a bad opcode throws while the caller enumerates.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Zorbel.Layering;

/// <summary>Walks a method body's IL and yields the metadata tokens its instructions carry.</summary>
internal static class ILTokens
{
    private static readonly OperandType?[] oneByte = new OperandType?[256];
    private static readonly OperandType?[] twoByte = new OperandType?[256];

    static ILTokens()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code) continue;
            // Two-byte opcodes are negative as a short; the cast gives 0xFE01 for ceq, for
            // example, and the low byte 0x01 is its index in the second table.
            var value = (ushort)code.Value;
            if (code.Size == 1) oneByte[value] = code.OperandType;
            else twoByte[value & 0xFF] = code.OperandType;
        }
    }

    public static IEnumerable<EntityHandle> Of(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            var operand = first == 0xFE ? twoByte[il.ReadByte()] : oneByte[first];
            switch (operand)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                case OperandType.InlineSig:
                    yield return MetadataTokens.EntityHandle(il.ReadInt32());
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    // The count is followed by that many four-byte jump offsets: 3 targets mean 12
                    // more bytes to skip.
                    il.Offset += targets * 4;
                    break;
                case null:
                    throw new BadImageFormatException($"unknown IL opcode 0x{first:X2} at offset {il.Offset - 1}");
                default:
                    il.Offset += OperandSize(operand.Value);
                    break;
            }
        }
    }

    /// <summary>
    /// Sizes must be exact, since one wrong skip would make operand bytes read as opcodes. The
    /// default of 4 covers long branches, 32-bit integers, short floats and string tokens, which
    /// name no type.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
