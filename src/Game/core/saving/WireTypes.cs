namespace Quorrin.Tallybrook.Core.Saving;

/// <summary>How a member's type is announced in a class record (the binary format's BinaryTypeEnumeration).</summary>
internal enum BinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>The binary format's PrimitiveTypeEnumeration, for the kinds our records use.</summary>
internal enum PrimitiveType : byte
{
    None = 0,
    Boolean = 1,
    Decimal = 5,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    TimeSpan = 12,
    DateTime = 13,
}

/// <summary>A library record's full name. Types without one belong to the core library and are written without a record.</summary>
internal sealed record WireLibrary(string FullName)
{
    public static readonly WireLibrary Game = new("Tallybrook, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
    public static readonly WireLibrary SystemCore = new("System.Core, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089");
}

/// <summary>A member's announced type: the binary type plus its additional information.</summary>
internal readonly record struct MemberType(BinaryType Binary, PrimitiveType Primitive, string? ClassName, WireLibrary? Library)
{
    public static readonly MemberType String = new(BinaryType.String, PrimitiveType.None, null, null);
    public static readonly MemberType Int32 = Of(PrimitiveType.Int32);
    public static readonly MemberType Int64 = Of(PrimitiveType.Int64);
    public static readonly MemberType Single = Of(PrimitiveType.Single);
    public static readonly MemberType Boolean = Of(PrimitiveType.Boolean);
    public static readonly MemberType Decimal = Of(PrimitiveType.Decimal);
    public static readonly MemberType DateTime = Of(PrimitiveType.DateTime);
    public static readonly MemberType TimeSpan = Of(PrimitiveType.TimeSpan);
    public static readonly MemberType Int32Array = new(BinaryType.PrimitiveArray, PrimitiveType.Int32, null, null);

    public static MemberType Of(PrimitiveType primitive) => new(BinaryType.Primitive, primitive, null, null);

    /// <summary>A class of ours or another library's; a class of the core library is announced as a system class.</summary>
    public static MemberType Class(string name, WireLibrary? library) =>
        library is null ? new(BinaryType.SystemClass, PrimitiveType.None, name, null) : new(BinaryType.Class, PrimitiveType.None, name, library);

    /// <summary>Whether values of this type are records of their own (everything but primitives and strings).</summary>
    public bool IsObject => Binary is not (BinaryType.Primitive or BinaryType.String);
}

/// <summary>
/// One member of a class record: its name, its announced type and its value. A primitive value is held unboxed
/// (<see cref="Bits"/>, or <see cref="Money"/> for a decimal), so describing a record allocates nothing per number.
/// </summary>
internal readonly struct WireMember
{
    /// <summary>
    /// A string, an object or a null; a boxed primitive is unboxed into <see cref="Bits"/> or <see cref="Money"/>.
    /// A layout's members carry no value (null).
    /// </summary>
    public WireMember(string name, MemberType type, object? value)
    {
        Name = name;
        Type = type;
        if (type.Binary != BinaryType.Primitive)
        {
            Value = value;
            return;
        }
        switch (value)
        {
            case null: break;
            case decimal d: Money = d; break;
            case int i: Bits = i; break;
            case long l: Bits = l; break;
            case bool b: Bits = b ? 1 : 0; break;
            case float f: Bits = BitConverter.SingleToInt32Bits(f); break;
            case TimeSpan t: Bits = t.Ticks; break;
            case DateTime d: Bits = NrbfRecordWriter.DateTimeBits(d); break;
            default: throw new ArgumentException($"{value?.GetType().Name ?? "null"} is not a primitive our records use.", nameof(value));
        }
    }

    private WireMember(string name, MemberType type, long bits, decimal money)
    {
        Name = name;
        Type = type;
        Bits = bits;
        Money = money;
    }

    public static WireMember Int32(string name, int value) => new(name, MemberType.Int32, value, 0m);
    public static WireMember Int64(string name, long value) => new(name, MemberType.Int64, value, 0m);
    public static WireMember Boolean(string name, bool value) => new(name, MemberType.Boolean, value ? 1 : 0, 0m);
    public static WireMember Single(string name, float value) => new(name, MemberType.Single, BitConverter.SingleToInt32Bits(value), 0m);
    public static WireMember Decimal(string name, decimal value) => new(name, MemberType.Decimal, 0, value);

    public string Name { get; }
    public MemberType Type { get; }
    public object? Value { get; }

    /// <summary>An integer or a Boolean as itself, a float's bits, a time span's ticks, a date's wire bits.</summary>
    public long Bits { get; }

    public decimal Money { get; }
}
