/*
 * Checks that booleans and enums are written as base64 NRBF streams and read back strictly. Valid
 * output is compared with golden strings and decoded by the framework's own NrbfDecoder, so the
 * writer is not judged by its own reader alone. Malformed input comes from three sources: Patch
 * changes bytes of a golden stream, a loop cuts valid streams short, and StreamBuilder lays out
 * records by hand. The readers must answer such input with FormatException, and the Try forms with
 * false.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Brakkel.Engine.Tests.Serialization;

public class NrbfValuesTests
{
    private const string FalseGolden = "AAEAAAD/////AQAAAAAAAAAEAQAAAA5TeXN0ZW0uQm9vbGVhbgEAAAAHbV92YWx1ZQABAAs=";
    private const string TrueGolden = "AAEAAAD/////AQAAAAAAAAAEAQAAAA5TeXN0ZW0uQm9vbGVhbgEAAAAHbV92YWx1ZQABAQs=";

    /// <summary>
    /// Blue skips to 7, so a reader that went by a member's position instead of its value would be
    /// caught.
    /// </summary>
    public enum Colour
    {
        Red,
        Green,
        Blue = 7,
    }

    /// <summary>
    /// This enum and the ones after it cover the other underlying types at an extreme value, where
    /// a wrong width or sign shows: 255 read as a signed byte would be -1.
    /// </summary>
    public enum Tiny : byte
    {
        Max = byte.MaxValue,
    }

    public enum Signed : sbyte
    {
        Min = sbyte.MinValue,
    }

    public enum Short : short
    {
        Min = short.MinValue,
    }

    public enum Word : ushort
    {
        Max = ushort.MaxValue,
    }

    public enum Unsigned : uint
    {
        Max = uint.MaxValue,
    }

    public enum Long : long
    {
        Min = long.MinValue,
    }

    public enum Huge : ulong
    {
        Max = ulong.MaxValue,
    }

    /// <summary>
    /// Shares the name Red with Colour but has another type name, which is what the refusal test
    /// needs.
    /// </summary>
    public enum OtherColour
    {
        Red,
    }

    [Fact]
    public void Booleans_match_the_golden_vectors_both_ways()
    {
        Assert.Equal(FalseGolden, NrbfValues.WriteBoolean(false));
        Assert.Equal(TrueGolden, NrbfValues.WriteBoolean(true));
        Assert.EndsWith("ABAQs=", TrueGolden, StringComparison.Ordinal);
        Assert.False(NrbfValues.ReadBoolean(FalseGolden));
        Assert.True(NrbfValues.ReadBoolean(TrueGolden));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_framework_decoder_reads_our_booleans(bool value)
    {
        using var stream = new MemoryStream(Convert.FromBase64String(NrbfValues.WriteBoolean(value)));
        var record = NrbfDecoder.Decode(stream);
        // With exactMatch off, a type derived from the record class is accepted as well, since the
        // decoder picks the concrete type.
        Assert.Equal(value, Assert.IsType<PrimitiveTypeRecord<bool>>(record, exactMatch: false).Value);
    }

    public static TheoryData<Enum, object> Enums => new()
    {
        { Colour.Blue, 7 },
        { Colour.Red, 0 },
        { Tiny.Max, byte.MaxValue },
        { Signed.Min, sbyte.MinValue },
        { Short.Min, short.MinValue },
        { Word.Max, ushort.MaxValue },
        { Unsigned.Max, uint.MaxValue },
        { Long.Min, long.MinValue },
        { Huge.Max, ulong.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Enums))]
    public void Enums_of_every_width_go_through_the_framework_decoder_and_back(Enum value, object raw)
    {
        string written = Write(value);
        using var stream = new MemoryStream(Convert.FromBase64String(written));
        var record = Assert.IsType<ClassRecord>(NrbfDecoder.Decode(stream), exactMatch: false);
        // The stream must carry the enum's full type name and, as Write passes null for the
        // library, the name of the assembly that declares it.
        Assert.Equal(value.GetType().FullName, record.TypeName.FullName);
        Assert.Equal(typeof(NrbfValuesTests).Assembly.FullName, record.TypeName.AssemblyName!.FullName);
        Assert.Equal(["value__"], record.MemberNames);
        // The raw value is boxed at the enum's underlying type, so width and sign are checked
        // along with the number.
        Assert.Equal(raw, record.GetRawValue("value__"));

        Assert.Equal(value, Read(value.GetType(), written));
    }

    [Fact]
    public void An_enum_under_any_library_name_and_ids_is_read()
    {
        // Root id 7 and library id 3 show that the reader follows the ids in the stream and does
        // not expect fixed ones.
        var stream = new StreamBuilder().Header(root: 7).Library(3, "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")
            .EnumClass(7, typeof(Colour).FullName!, primitive: 8, library: 3).Int32(1).End();
        Assert.Equal(Colour.Green, NrbfValues.ReadEnum<Colour>(stream.Base64()));
        // The library name is not compared with the enum's real assembly, so a value written under
        // another name still reads.
        Assert.Equal(Colour.Blue, NrbfValues.ReadEnum<Colour>(NrbfValues.WriteEnum(Colour.Blue, "Elsewhere")));
    }

    /// <summary>
    /// Offsets follow the layout StreamBuilder spells out. The header takes 1 + 4 × 4 = 17 bytes,
    /// so 17 is the record type and 18 the start of its id. The type name's length is at 22 and its
    /// text starts at 23, which puts the B of "System.Boolean" at 30. The member name starts at 42,
    /// its two type bytes are at 49 and 50, the value is at 51 and the end record at 52.
    /// </summary>
    public static TheoryData<string, string> Foreign => new()
    {
        { "not base64", "not base64!" },
        { "empty", string.Empty },
        { "trailing byte", Patch(TrueGolden, b => [.. b, 0]) },
        { "boolean of 2", Patch(FalseGolden, b => b[51] = 2) },
        { "not a primitive member", Patch(FalseGolden, b => b[49] = 1) },
        { "an int member", Patch(FalseGolden, b => b[50] = 8) },
        { "other member name", Patch(FalseGolden, b => b[42] = (byte)'M') },
        { "other type name", Patch(FalseGolden, b => b[30] = (byte)'b') },
        { "class with members record", Patch(FalseGolden, b => b[17] = 5) },
        { "version 2", Patch(FalseGolden, b => b[9] = 2) },
        { "object id not the root", Patch(FalseGolden, b => b[18] = 2) },
        { "no message end", Patch(FalseGolden, b => b[52] = 0) },
        { "two members", new StreamBuilder().Header(1).SystemClass(1, "System.Boolean", "m_value", "m_other").Raw(0, 1, 0, 1, 1, 0).End().Base64() },
        { "a string record", new StreamBuilder().Header(1).Raw(6).Int32(1).Text("True").End().Base64() },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void Anything_but_the_boolean_shape_is_refused(string what, string base64)
    {
        var e = Assert.Throws<FormatException>(() => NrbfValues.ReadBoolean(base64));
        // The case's label is passed as the failure message, so a failing row names itself.
        Assert.False(string.IsNullOrEmpty(e.Message), what);
        Assert.False(NrbfValues.TryReadBoolean(base64, out _));
    }

    [Fact]
    public void Every_truncation_is_refused()
    {
        foreach (string valid in new[] { TrueGolden, NrbfValues.WriteEnum(Colour.Blue) })
        {
            var bytes = Convert.FromBase64String(valid);
            // Starts at zero bytes and stops one short of the full length, so the last cut lacks
            // only the end record. Each cut goes to both readers.
            for (int length = 0; length < bytes.Length; length++)
            {
                string cut = Convert.ToBase64String(bytes.AsSpan(0, length));
                Assert.Throws<FormatException>(() => NrbfValues.ReadBoolean(cut));
                Assert.Throws<FormatException>(() => NrbfValues.ReadEnum<Colour>(cut));
            }
        }
    }

    [Fact]
    public void An_enum_is_refused_as_another_type_or_width_or_a_boolean()
    {
        string blue = NrbfValues.WriteEnum(Colour.Blue);
        // The type name decides: the value is not looked up among OtherColour's members.
        Assert.Throws<FormatException>(() => NrbfValues.ReadEnum<OtherColour>(blue));
        Assert.Throws<FormatException>(() => NrbfValues.ReadBoolean(blue));
        Assert.Throws<FormatException>(() => NrbfValues.ReadEnum<Colour>(TrueGolden));

        // The right name with another width, and a class naming an undeclared library.
        var wide = new StreamBuilder().Header(1).Library(2, "x").EnumClass(1, typeof(Colour).FullName!, primitive: 9, library: 2).Raw(new byte[8]).End();
        // The stream is complete, with eight bytes for the wider value, so the refusal can only
        // come from the width and not from missing data.
        Assert.Throws<FormatException>(() => NrbfValues.ReadEnum<Colour>(wide.Base64()));
        var stray = new StreamBuilder().Header(1).Library(2, "x").EnumClass(1, typeof(Colour).FullName!, primitive: 8, library: 4).Int32(1).End();
        Assert.Throws<FormatException>(() => NrbfValues.ReadEnum<Colour>(stray.Base64()));
        // Null makes the Try form return false instead of throwing.
        Assert.False(NrbfValues.TryReadEnum<Colour>(null, out _));
    }

    /// <summary>
    /// The enum type is known only at run time, so the generic method is closed by reflection.
    /// Invoke does not fill in optional parameters, hence the explicit null. GetMethod by name
    /// alone throws if WriteEnum ever gains an overload.
    /// </summary>
    private static string Write(Enum value)
        => (string)typeof(NrbfValues).GetMethod(nameof(NrbfValues.WriteEnum))!.MakeGenericMethod(value.GetType()).Invoke(null, [value, null])!;

    /// <summary>
    /// Invoke wraps what the reader throws in TargetInvocationException, so tests that expect
    /// FormatException call ReadEnum directly.
    /// </summary>
    private static object Read(Type type, string base64)
        => typeof(NrbfValues).GetMethod(nameof(NrbfValues.ReadEnum))!.MakeGenericMethod(type).Invoke(null, [base64])!;

    /// <summary>
    /// Edits the decoded bytes in place, so the length stays the same. The compiler picks this
    /// overload for an assignment such as b[51] = 2.
    /// </summary>
    private static string Patch(string base64, Action<byte[]> change)
    {
        var bytes = Convert.FromBase64String(base64);
        change(bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// For changes that alter the length: the lambda returns a new array, as in the trailing byte
    /// case.
    /// </summary>
    private static string Patch(string base64, Func<byte[], byte[]> change) => Convert.ToBase64String(change(Convert.FromBase64String(base64)));

    /// <summary>Lays out records by hand, so tests can build shapes the writer never makes.</summary>
    private sealed class StreamBuilder
    {
        private readonly List<byte> bytes = new();

        /// <summary>
        /// The other methods append through this one and return the same builder, so the order of
        /// calls is the order of bytes.
        /// </summary>
        public StreamBuilder Raw(params byte[] values)
        {
            bytes.AddRange(values);
            return this;
        }

        public StreamBuilder Int32(int value) => Raw(BitConverter.GetBytes(value));

        /// <summary>
        /// The length goes in one byte. NRBF spreads longer lengths over several bytes, so text
        /// must stay below 128 UTF-8 bytes.
        /// </summary>
        public StreamBuilder Text(string value)
        {
            var utf8 = Encoding.UTF8.GetBytes(value);
            return Raw((byte)utf8.Length).Raw(utf8);
        }

        public StreamBuilder Header(int root) => Raw(0).Int32(root).Int32(-1).Int32(1).Int32(0);

        public StreamBuilder Library(int id, string name) => Raw(12).Int32(id).Text(name);

        /// <summary>
        /// Stops after the member names. The caller appends the type bytes and values with Raw.
        /// </summary>
        public StreamBuilder SystemClass(int id, string name, params string[] members)
        {
            Raw(4).Int32(id).Text(name).Int32(members.Length);
            foreach (var m in members)
            {
                Text(m);
            }

            return this;
        }

        /// <summary>
        /// Declares one member and ends with the library id; the value must follow, at the width
        /// that the primitive code announces.
        /// </summary>
        public StreamBuilder EnumClass(int id, string name, byte primitive, int library)
            => Raw(5).Int32(id).Text(name).Int32(1).Text("value__").Raw(0, primitive).Int32(library);

        public StreamBuilder End() => Raw(11);

        public string Base64() => Convert.ToBase64String(bytes.ToArray());
    }
}
