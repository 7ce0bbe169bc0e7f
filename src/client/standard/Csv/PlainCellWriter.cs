using System.Reflection;
using System.Runtime.CompilerServices;

/// <summary>
/// Writes a cell straight into a row's field of a plain type, a whole number, a decimal, a flag or a text, when the cell reads as
/// one. The general conversion boxes every value and writes it through reflection, and a large table spent most of its load there.
/// The value written is the one the general conversion gives; a cell that is not plain is left to it.
/// </summary>
internal abstract class PlainCellWriter
{
    /// <summary>The writers of a table's columns, null where the general conversion has to do. <paramref name="row"/> is any row.</summary>
    public static PlainCellWriter[] ForColumns(List<FieldInfoEx> field_list, object row) =>
        [.. field_list.Select(member => For(member?.Field, row))];

    /// <summary>Writes the cell's value; false, with the row untouched, when the cell is not plain.</summary>
    public abstract bool TryWrite(object row, ReadOnlySpan<char> cell);

    private static PlainCellWriter For(FieldInfo field, object row)
    {
        if (field is null or { IsStatic: true } or { IsInitOnly: true } || !field.DeclaringType.IsInstanceOfType(row))
            return null;

        Type type = field.FieldType;
        if (type == typeof(string))
            return new Text(OffsetOf<string>(field, row));
        if (type == typeof(int))
            return new Number<int>(OffsetOf<int>(field, row));
        if (type == typeof(long))
            return new Number<long>(OffsetOf<long>(field, row));
        if (type == typeof(float))
            return new Number<float>(OffsetOf<float>(field, row));
        if (type == typeof(bool))
            return new Number<bool>(OffsetOf<bool>(field, row));
        return null;
    }

    // Where the field lies from the start of the object's own data; the same in every object of the class.
    private static nint OffsetOf<T>(FieldInfo field, object row)
    {
        TypedReference member = TypedReference.MakeTypedReference(row, [field]);
        return Unsafe.ByteOffset(ref DataOf(row), ref Unsafe.As<T, byte>(ref __refvalue(member, T)));
    }

    private static ref T FieldOf<T>(object row, nint offset) => ref Unsafe.As<byte, T>(ref Unsafe.AddByteOffset(ref DataOf(row), offset));

    private static ref byte DataOf(object row) => ref Unsafe.As<ObjectData>(row).First;

    /// <summary>An object seen from its first byte after the header, as every class lays out its fields.</summary>
    private sealed class ObjectData
    {
        public byte First;
    }

    private sealed class Text(nint offset) : PlainCellWriter
    {
        public override bool TryWrite(object row, ReadOnlySpan<char> cell)
        {
            FieldOf<string>(row, offset) = cell.ToString();
            return true;
        }
    }

    /// <summary>An empty cell is the type's zero, as in the general conversion.</summary>
    private sealed class Number<T>(nint offset) : PlainCellWriter where T : struct
    {
        public override bool TryWrite(object row, ReadOnlySpan<char> cell)
        {
            T value = default;
            if (!cell.IsEmpty && !TryRead(cell, out value))
                return false;
            FieldOf<T>(row, offset) = value;
            return true;
        }

        // Each test is of the type argument, so the compiled code of each type keeps its own line only.
        private static bool TryRead(ReadOnlySpan<char> cell, out T value)
        {
            bool read;
            value = default;
            if (typeof(T) == typeof(int))
                read = PlainConvert.TryInt(cell, out Unsafe.As<T, int>(ref value));
            else if (typeof(T) == typeof(long))
                read = PlainConvert.TryLong(cell, out Unsafe.As<T, long>(ref value));
            else if (typeof(T) == typeof(float))
                read = PlainConvert.TryFloat(cell, out Unsafe.As<T, float>(ref value));
            else
                read = bool.TryParse(cell, out Unsafe.As<T, bool>(ref value));
            return read;
        }
    }
}
