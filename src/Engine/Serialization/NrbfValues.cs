/*
 * Turns one boolean or enum value into Base64 text and back, writing and checking the bytes by
 * hand. The write methods append to a byte list through shared helpers: header, type description
 * with its one member, value, end marker. The read methods decode the text and walk a Reader over
 * it in that same order, so a change to the written layout needs the matching change on the
 * reading side. The Try methods wrap the readers and turn FormatException into false.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brakkel.Engine;

/// <summary>
/// Base64 of MS-NRBF streams for the two value kinds the game stores: a root <see cref="bool"/> (a system
/// class record "System.Boolean" with member "m_value") and a root enum of any integer width (a binary library
/// record, then a class record with member "value__"). The reader accepts exactly those shapes for the type it
/// is asked for, under any library name and record ids, and throws <see cref="FormatException"/> on anything
/// else: bad Base64, truncation, trailing bytes, other records, other member types or another type name. It
/// never builds arbitrary objects.
/// </summary>
public static class NrbfValues
{
    /// <summary>
    /// Tag bytes shared by the writers and the reader; changing one alters what is written and
    /// makes strings stored earlier unreadable.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte BinaryLibrary = 12;
    private const byte MessageEnd = 11;
    private const byte BinaryTypePrimitive = 0;
    /// <summary>
    /// Ids the writers give the root object and the library record. The reader takes the ids the
    /// stream declares and checks that later references agree with them.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;

    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveByte = 2;
    private const byte PrimitiveInt16 = 7;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveInt64 = 9;
    private const byte PrimitiveSByte = 10;
    private const byte PrimitiveUInt16 = 14;
    private const byte PrimitiveUInt32 = 15;
    private const byte PrimitiveUInt64 = 16;

    public static string WriteBoolean(bool value)
    {
        // 53 is the exact length: header 17, record type 1, id 4, type name 15, member count 4,
        // member name 8, type tags 2, value 1, end marker 1.
        var w = new List<byte>(53);
        WriteHeader(w);
        w.Add(SystemClassWithMembersAndTypes);
        WriteInt32(w, RootId);
        WriteString(w, "System.Boolean");
        WriteInt32(w, 1);
        WriteString(w, "m_value");
        w.Add(BinaryTypePrimitive);
        w.Add(PrimitiveBoolean);
        w.Add(value ? (byte)1 : (byte)0);
        w.Add(MessageEnd);
        return Convert.ToBase64String(w.ToArray());
    }

    /// <summary>
    /// An enum value; the library record names <paramref name="libraryName"/>, by default the full name of the
    /// assembly that declares the enum.
    /// </summary>
    public static string WriteEnum<TEnum>(TEnum value, string? libraryName = null)
        where TEnum : struct, Enum
    {
        var type = typeof(TEnum);
        byte primitive = PrimitiveOf(Enum.GetUnderlyingType(type));
        var w = new List<byte>(128);
        WriteHeader(w);
        w.Add(BinaryLibrary);
        WriteInt32(w, LibraryId);
        WriteString(w, libraryName ?? type.Assembly.FullName ?? type.Assembly.GetName().Name ?? string.Empty);
        w.Add(ClassWithMembersAndTypes);
        WriteInt32(w, RootId);
        // ReadEnum compares this name exactly with the FullName of its own type argument, so
        // renaming or moving the enum makes older strings fail to read.
        WriteString(w, type.FullName!);
        WriteInt32(w, 1);
        WriteString(w, "value__");
        w.Add(BinaryTypePrimitive);
        w.Add(primitive);
        WriteInt32(w, LibraryId);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        // Both cases end as 64 raw bits. The conversion must follow the underlying type, because
        // ToUInt64 throws on a negative value and ToInt64 on one above long.MaxValue.
        ulong bits = IsSigned(primitive) ? unchecked((ulong)Convert.ToInt64(value, culture)) : Convert.ToUInt64(value, culture);
        WriteInteger(w, primitive, bits);
        w.Add(MessageEnd);
        return Convert.ToBase64String(w.ToArray());
    }

    /// <summary>Reads a root boolean; throws <see cref="FormatException"/> on any other content.</summary>
    public static bool ReadBoolean(string base64)
    {
        var r = new Reader(Decode(base64));
        int root = r.Header();
        r.Expect(SystemClassWithMembersAndTypes, "a system class record");
        r.ExpectId(root);
        r.ExpectName("System.Boolean");
        r.ExpectSingleMember("m_value", PrimitiveBoolean);
        byte value = r.Byte("the value");
        if (value > 1)
        {
            throw new FormatException($"A boolean holds 0 or 1, not {value}.");
        }

        r.End();
        return value == 1;
    }

    /// <summary>Reads a root enum of type <typeparamref name="TEnum"/>; throws <see cref="FormatException"/> on any other content.</summary>
    public static TEnum ReadEnum<TEnum>(string base64)
        where TEnum : struct, Enum
    {
        var type = typeof(TEnum);
        byte primitive = PrimitiveOf(Enum.GetUnderlyingType(type));
        var r = new Reader(Decode(base64));
        int root = r.Header();
        r.Expect(BinaryLibrary, "a binary library record");
        int library = r.Int32("the library id");
        r.String("the library name");
        r.Expect(ClassWithMembersAndTypes, "a class record");
        r.ExpectId(root);
        r.ExpectName(type.FullName!);
        r.ExpectSingleMember("value__", primitive);
        if (r.Int32("the class's library id") != library)
        {
            throw new FormatException("The class record names a library the stream did not declare.");
        }

        // Each arm boxes its own integer type, so the sign is kept: bytes FE FF give -2 as Int16
        // but 65534 as UInt16. PrimitiveOf yields only eight tags, which leaves UInt64 for the
        // last arm.
        object raw = primitive switch
        {
            PrimitiveByte => r.Byte("the value"),
            PrimitiveSByte => (sbyte)r.Byte("the value"),
            PrimitiveInt16 => BinaryPrimitives.ReadInt16LittleEndian(r.Bytes(2)),
            PrimitiveUInt16 => BinaryPrimitives.ReadUInt16LittleEndian(r.Bytes(2)),
            PrimitiveInt32 => BinaryPrimitives.ReadInt32LittleEndian(r.Bytes(4)),
            PrimitiveUInt32 => BinaryPrimitives.ReadUInt32LittleEndian(r.Bytes(4)),
            PrimitiveInt64 => BinaryPrimitives.ReadInt64LittleEndian(r.Bytes(8)),
            _ => BinaryPrimitives.ReadUInt64LittleEndian(r.Bytes(8)),
        };
        r.End();
        // ToObject does not ask whether the enum names this number, so an undefined value is
        // returned as it stands.
        return (TEnum)Enum.ToObject(type, raw);
    }

    /// <summary>Like <see cref="ReadBoolean"/>, false instead of an exception.</summary>
    public static bool TryReadBoolean(string? base64, out bool value)
    {
        value = false;
        // Null is answered here because Decode would throw ArgumentNullException, which the catch
        // below does not cover.
        if (base64 is null)
        {
            return false;
        }

        try
        {
            value = ReadBoolean(base64);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>Like <see cref="ReadEnum{TEnum}"/>, false instead of an exception.</summary>
    public static bool TryReadEnum<TEnum>(string? base64, out TEnum value)
        where TEnum : struct, Enum
    {
        value = default;
        if (base64 is null)
        {
            return false;
        }

        // Only bad content becomes false; the NotSupportedException for an enum whose underlying
        // type has no tag still reaches the caller.
        try
        {
            value = ReadEnum<TEnum>(base64);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Rewraps a Base64 failure under a message of its own, with the first exception kept inside.
    /// The type stays FormatException, which the Try methods rely on.
    /// </summary>
    private static byte[] Decode(string base64)
    {
        ArgumentNullException.ThrowIfNull(base64);
        try
        {
            return Convert.FromBase64String(base64);
        }
        catch (FormatException e)
        {
            throw new FormatException("The value is not valid Base64.", e);
        }
    }

    private static byte PrimitiveOf(Type underlying) => Type.GetTypeCode(underlying) switch
    {
        TypeCode.Byte => PrimitiveByte,
        TypeCode.SByte => PrimitiveSByte,
        TypeCode.Int16 => PrimitiveInt16,
        TypeCode.UInt16 => PrimitiveUInt16,
        TypeCode.Int32 => PrimitiveInt32,
        TypeCode.UInt32 => PrimitiveUInt32,
        TypeCode.Int64 => PrimitiveInt64,
        TypeCode.UInt64 => PrimitiveUInt64,
        _ => throw new NotSupportedException($"An enum over {underlying.Name} cannot be written."),
    };

    private static bool IsSigned(byte primitive) => primitive is PrimitiveSByte or PrimitiveInt16 or PrimitiveInt32 or PrimitiveInt64;

    /// <summary>
    /// Seventeen bytes: the record type, then root id, header id, major and minor version as four
    /// Int32 values. Reader.Header reads them in this order and insists on version 1.0.
    /// </summary>
    private static void WriteHeader(List<byte> w)
    {
        w.Add(SerializedStreamHeader);
        WriteInt32(w, RootId);
        WriteInt32(w, -1);
        WriteInt32(w, 1);
        WriteInt32(w, 0);
    }

    private static void WriteInt32(List<byte> w, int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        w.AddRange(b);
    }

    /// <summary>The low bytes of a value's two's-complement bits, as wide as its primitive type.</summary>
    private static void WriteInteger(List<byte> w, byte primitive, ulong bits)
    {
        Span<byte> b = stackalloc byte[8];
        int size = primitive switch
        {
            PrimitiveByte or PrimitiveSByte => 1,
            PrimitiveInt16 or PrimitiveUInt16 => 2,
            PrimitiveInt32 or PrimitiveUInt32 => 4,
            _ => 8,
        };
        // Little-endian order puts the low bytes first, so cutting the span to size keeps the
        // value: -2 as Int16 has the bits FFFFFFFFFFFFFFFE and is written FE FF.
        BinaryPrimitives.WriteUInt64LittleEndian(b, bits);
        w.AddRange(b[..size]);
    }

    /// <summary>A length (seven bits per byte, low first) and UTF-8 bytes.</summary>
    private static void WriteString(List<byte> w, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        uint length = (uint)bytes.Length;
        while (length >= 0x80)
        {
            // The low seven bits go out with the top bit set to say that more follow; the cast
            // drops the rest. A length of 300 is written AC 02, and Reader.String gets back 44 +
            // (2 << 7) = 300.
            w.Add((byte)(length | 0x80));
            length >>= 7;
        }

        w.Add((byte)length);
        w.AddRange(bytes);
    }

    /// <summary>
    /// A cursor over the decoded bytes that throws FormatException at the first mismatch. It is a
    /// mutable struct, so a copy would advance on its own: keep it in one local and call its
    /// methods in stream order.
    /// </summary>
    private ref struct Reader(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> data = data;
        /// <summary>
        /// Index of the next unread byte, from 0 to data.Length; only Bytes moves it.
        /// </summary>
        private int at;

        /// <summary>Reads the stream header and returns the root id.</summary>
        public int Header()
        {
            Expect(SerializedStreamHeader, "the stream header");
            int root = Int32("the root id");
            // The header id is read just to step over it; its value is not checked.
            Int32("the header id");
            int major = Int32("the major version");
            int minor = Int32("the minor version");
            if (major != 1 || minor != 0)
            {
                throw new FormatException($"Stream version {major}.{minor} is not 1.0.");
            }

            if (root <= 0)
            {
                throw new FormatException($"The root id must be positive, not {root}.");
            }

            return root;
        }

        public void Expect(byte recordType, string what)
        {
            byte b = Byte(what);
            if (b != recordType)
            {
                throw new FormatException($"Expected {what} (record type {recordType}), found record type {b}.");
            }
        }

        public void ExpectId(int root)
        {
            int id = Int32("the object id");
            if (id != root)
            {
                throw new FormatException($"The value's object id {id} is not the root id {root}.");
            }
        }

        public void ExpectName(string typeName)
        {
            string name = String("the type name");
            if (!string.Equals(name, typeName, StringComparison.Ordinal))
            {
                throw new FormatException($"The stream holds a {name}, not a {typeName}.");
            }
        }

        /// <summary>
        /// Covers the part both shapes share, from the member count to the primitive type. It stops
        /// before the library id, which only the enum's class record has, so ReadEnum reads that
        /// itself.
        /// </summary>
        public void ExpectSingleMember(string memberName, byte primitive)
        {
            int count = Int32("the member count");
            if (count != 1)
            {
                throw new FormatException($"Expected one member, found {count}.");
            }

            string member = String("the member name");
            if (!string.Equals(member, memberName, StringComparison.Ordinal))
            {
                throw new FormatException($"Expected member '{memberName}', found '{member}'.");
            }

            byte binaryType = Byte("the member's binary type");
            if (binaryType != BinaryTypePrimitive)
            {
                throw new FormatException($"The member must be a primitive, not binary type {binaryType}.");
            }

            byte actual = Byte("the member's primitive type");
            if (actual != primitive)
            {
                throw new FormatException($"The member is primitive type {actual}, not {primitive}.");
            }
        }

        public void End()
        {
            Expect(MessageEnd, "the message end");
            if (at != data.Length)
            {
                throw new FormatException($"{data.Length - at} bytes follow the message end.");
            }
        }

        public byte Byte(string what) => Bytes(1, what)[0];

        public int Int32(string what) => BinaryPrimitives.ReadInt32LittleEndian(Bytes(4, what));

        public ReadOnlySpan<byte> Bytes(int count, string what = "the value")
        {
            // Compared by subtraction because at + count could overflow for a huge count and pass
            // the check. A negative count is not tested here; String rejects one before calling.
            if (count > data.Length - at)
            {
                throw new FormatException($"The stream ends before {what}.");
            }

            var span = data.Slice(at, count);
            at += count;
            return span;
        }

        public string String(string what)
        {
            int length = 0;
            for (int shift = 0; ; shift += 7)
            {
                // An Int32 length needs at most five groups, at shifts 0, 7, 14, 21 and 28; a
                // fifth byte that still announces more ends here at shift 35.
                if (shift > 28)
                {
                    throw new FormatException($"The length of {what} is malformed.");
                }

                byte b = Byte(what);
                length |= (b & 0x7F) << shift;
                if ((b & 0x80) == 0)
                {
                    break;
                }
            }

            // The fifth group can reach the sign bit: a last byte of 08 shifted by 28 sets bit 31
            // and gives a negative length, which Bytes would not catch.
            if (length < 0)
            {
                throw new FormatException($"The length of {what} is malformed.");
            }

            try
            {
                // The second argument makes bad UTF-8 throw rather than turn into replacement
                // characters. That exception is converted below because the Try methods catch only
                // FormatException.
                return new UTF8Encoding(false, true).GetString(Bytes(length, what));
            }
            catch (DecoderFallbackException e)
            {
                throw new FormatException($"{what} is not valid UTF-8.", e);
            }
        }
    }
}
