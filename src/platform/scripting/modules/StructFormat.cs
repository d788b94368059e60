/*
 * Splits a struct format into items, one for each option letter. A foreach calls MoveNext, which
 * consumes bytes from the front of _rest, lets Describe pick the kind and size, and leaves the
 * result in Current. Byte order marks and spaces yield no item, but a mark sets the order for the
 * items after it.
 */
namespace Vumo.Scripting;

internal enum StructKind
{
    Signed,
    Unsigned,
    Float,
    Padding,
    FixedText,
    EndedText,
    CountedText,
}

/// <summary>One option of a format. The size of a counted text is that of its count.</summary>
internal readonly record struct StructItem(StructKind Kind, int Size, bool BigEndian);

/// <summary>Walks the options of a format of the struct module.</summary>
internal ref struct StructFormat(ReadOnlySpan<byte> format)
{
    private const int LongestText = 64 * 1024 * 1024;

    private ReadOnlySpan<byte> _rest = format;
    private bool _bigEndian;

    public StructItem Current { get; private set; }

    public readonly StructFormat GetEnumerator() => this;

    public bool MoveNext()
    {
        while (!_rest.IsEmpty)
        {
            var option = (char)_rest[0];
            _rest = _rest[1..];
            // Only '>' selects big-endian; '<' and '=' both select little-endian, which is also
            // the order at the start.
            if (option is '<' or '>' or '=')
            {
                _bigEndian = option == '>';
            }
            else if (option != ' ')
            {
                var (kind, size) = Describe(option);
                Current = new StructItem(kind, size, _bigEndian);
                return true;
            }
        }
        return false;
    }

    private (StructKind Kind, int Size) Describe(char option)
    {
        // Case matters only for the integer options: 'b' is signed and 'B' unsigned.
        var integer = char.IsLower(option) ? StructKind.Signed : StructKind.Unsigned;
        return option switch
        {
            'b' or 'B' => (integer, 1),
            'h' or 'H' => (integer, 2),
            'i' or 'I' => (integer, TakeSize(sizeof(long)) ?? 4),
            'l' or 'L' => (integer, 8),
            'f' => (StructKind.Float, 4),
            'd' => (StructKind.Float, 8),
            'x' => (StructKind.Padding, 1),
            'c' => (StructKind.FixedText, TakeSize(LongestText) ?? 1),
            's' => TakeSize(sizeof(int)) is { } size ? (StructKind.CountedText, size) : (StructKind.EndedText, 0),
            _ => throw new LuaValueException($"the format has an unknown option '{option}'"),
        };
    }

    private int? TakeSize(int largest)
    {
        // A negative index means that no other byte follows, so the digits run to the end: after
        // the letter of "i8" this is 1.
        var digits = _rest.IndexOfAnyExceptInRange((byte)'0', (byte)'9') is >= 0 and var end ? end : _rest.Length;
        if (digits == 0)
            return null;
        if (!int.TryParse(_rest[..digits], out var size) || size < 1 || size > largest)
            throw new LuaValueException($"a size in the format is not between 1 and {largest}");
        _rest = _rest[digits..];
        return size;
    }
}
