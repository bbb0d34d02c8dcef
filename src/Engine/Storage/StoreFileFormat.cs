/*
 * Turns the store's values into the JSON text of its file and back; KeyValueStoreState does the
 * encoding, the file access and the locking around it. Writing goes over one sorted key list once
 * per kind, so each key lands in the section of its value's kind. Reading makes a fresh Reader
 * that walks the text once from front to back and throws FormatException at the first fault, which
 * TryRead turns into false and a short reason. The two directions share the section names, the
 * version and the escape rules, so a change to one needs its match in the other.
 */
using System.Globalization;
using System.Text;

namespace Brakkel.Engine;

/// <summary>
/// The store's file: a small JSON object with a version and one section per kind, keys sorted.
/// <code>{ "version": 1, "ints": { "score": 120 }, "floats": { "volume": 0.5 }, "strings": { "name": "Ann" } }</code>
/// Floats are written in their shortest round-trip form (NaN and the infinities as strings). Keys and strings
/// are escaped by hand so that any .NET string, even one with a lone surrogate, comes back exactly; the reader
/// is strict and refuses anything this writer would not have written.
/// </summary>
internal static class StoreFileFormat
{
    /// <summary>
    /// Written into each file and demanded on reading: any other number makes TryRead fail, and the
    /// caller then treats the file as damaged. Raising it therefore turns away the files players
    /// already have unless the reader learns the older number too.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// The section names are part of the file format. A renamed one makes existing files fail as
    /// holding an unknown entry.
    /// </summary>
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    /// <summary>
    /// Writes the file's text into <paramref name="sb"/> (cleared first), sorting the keys in
    /// <paramref name="keys"/>: a caller that keeps both writes again without allocating.
    /// </summary>
    public static void Write(Dictionary<string, StoredValue> values, StringBuilder sb, List<string> keys)
    {
        keys.Clear();
        foreach (string key in values.Keys)
        {
            keys.Add(key);
        }

        // Ordinal order depends on neither the dictionary's layout nor the culture, so equal
        // contents give equal text.
        keys.Sort(StringComparer.Ordinal);

        sb.Clear();
        sb.Append("{\n  \"version\": ").Append(CultureInfo.InvariantCulture, $"{Version}");
        WriteSection(sb, IntsSection, StoredValueKind.Int, keys, values);
        WriteSection(sb, FloatsSection, StoredValueKind.Float, keys, values);
        WriteSection(sb, StringsSection, StoredValueKind.String, keys, values);
        sb.Append("\n}\n");
    }

    /// <summary>Reads a whole file into <paramref name="into"/>; on failure says why, without any key or value.</summary>
    public static bool TryRead(string text, Dictionary<string, StoredValue> into, out string problem)
    {
        var reader = new Reader(text);
        try
        {
            reader.Read(into);
            problem = string.Empty;
            return true;
        }
        catch (FormatException e)
        {
            // Sections read before the fault have already put their values in, so they are
            // dropped: a failed read leaves nothing half loaded.
            into.Clear();
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Goes through the whole key list and skips the values of other kinds. A kind without values
    /// still gets its section, as in "ints": {}.
    /// </summary>
    private static void WriteSection(StringBuilder sb, string section, StoredValueKind kind, List<string> keys, IReadOnlyDictionary<string, StoredValue> values)
    {
        // The comma can come first without a check because the version entry always stands before
        // the sections.
        sb.Append(",\n  \"").Append(section).Append("\": {");
        bool first = true;
        foreach (string key in keys)
        {
            var value = values[key];
            if (value.Kind != kind)
            {
                continue;
            }

            // The separator goes in front of each entry, so none trails after the last one; the
            // reader would refuse a trailing comma.
            sb.Append(first ? "\n    " : ",\n    ");
            first = false;
            WriteString(sb, key);
            sb.Append(": ");
            switch (kind)
            {
                case StoredValueKind.Int:
                    sb.Append(CultureInfo.InvariantCulture, $"{value.Int}");
                    break;
                case StoredValueKind.Float when float.IsFinite(value.Float):
                    sb.Append(CultureInfo.InvariantCulture, $"{value.Float:R}");
                    break;
                // Only NaN and the infinities get here, since the case above took the finite
                // values. JSON has no number for them, so they become the words "NaN", "Infinity"
                // and "-Infinity", which ReadFloat matches letter for letter.
                case StoredValueKind.Float:
                    WriteString(sb, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    WriteString(sb, value.String);
                    break;
            }
        }

        sb.Append(first ? "}" : "\n  }");
    }

    private static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    // UTF-8 cannot carry a lone surrogate, so those are escaped like control characters.
                    bool pairedHigh = char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]);
                    if (pairedHigh)
                    {
                        // Both halves of a pair go out as they are, and the extra step of i keeps
                        // the low half from being seen again and escaped as a lone one.
                        sb.Append(c).Append(s[++i]);
                    }
                    else if (c < ' ' || char.IsSurrogate(c) || c == '\u007f')
                    {
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }

                    break;
            }
        }

        sb.Append('"');
    }

    /// <summary>
    /// Reads by descent, with pos as the only place in the text; each method leaves it just behind
    /// what it took. A Reader serves one text once.
    /// </summary>
    private sealed class Reader(string text)
    {
        private readonly StringBuilder scratch = new();
        private int pos;

        public void Read(Dictionary<string, StoredValue> into)
        {
            int? version = null;
            // Makes a second section of the same name fail. Sections may come in any order or be
            // missing, which leaves no values of that kind.
            var seenSections = new HashSet<string>(StringComparer.Ordinal);
            SkipSpace();
            Expect('{');
            // The empty object is taken apart from the loop, which demands an entry after each
            // comma and so refuses a trailing one.
            if (!TryConsume('}'))
            {
                do
                {
                    string name = ReadString();
                    Expect(':');
                    if (name == "version" && version is null)
                    {
                        // Once set, a second version entry no longer matches this branch and fails
                        // as repeated.
                        version = ReadInt();
                        if (version != Version)
                        {
                            throw new FormatException($"it has version {version}, this build reads version {Version}");
                        }
                    }
                    else if ((name is IntsSection or FloatsSection or StringsSection) && seenSections.Add(name))
                    {
                        ReadSection(name, into);
                    }
                    else
                    {
                        throw Fail("an unknown or repeated entry");
                    }
                }
                while (TryConsume(','));

                Expect('}');
            }

            // Passes over the newline the writer ends with, so that only real text behind the
            // object counts as a fault.
            SkipSpace();
            if (pos != text.Length)
            {
                throw Fail("text after the end");
            }

            if (version is null)
            {
                throw new FormatException("it has no version");
            }
        }

        private void ReadSection(string section, Dictionary<string, StoredValue> into)
        {
            Expect('{');
            if (TryConsume('}'))
            {
                return;
            }

            do
            {
                string key = ReadString();
                Expect(':');
                var value = section switch
                {
                    IntsSection => StoredValue.OfInt(ReadInt()),
                    FloatsSection => StoredValue.OfFloat(ReadFloat()),
                    _ => StoredValue.OfString(ReadString()),
                };
                // All sections fill the same dictionary, so a key found in both "ints" and
                // "floats" is refused as well as one repeated within a section. It must be empty
                // at the start, or keys already there would count as repeats.
                if (!into.TryAdd(key, value))
                {
                    throw Fail("a key that appears twice");
                }
            }
            while (TryConsume(','));

            Expect('}');
        }

        private int ReadInt()
        {
            SkipSpace();
            string token = ReadNumberToken();
            // The token may still be a fraction or have an exponent, so this parse does the
            // narrowing: 1.5, 1e3 and 2147483648 all fail here, while -5 passes.
            if (!int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                throw Fail("a whole number that is not one or out of range");
            }

            return value;
        }

        private float ReadFloat()
        {
            SkipSpace();
            if (Peek() == '"')
            {
                return ReadString() switch
                {
                    "NaN" => float.NaN,
                    "Infinity" => float.PositiveInfinity,
                    "-Infinity" => float.NegativeInfinity,
                    _ => throw Fail("a number written as an unknown word"),
                };
            }

            // The token's shape is already checked, so the parse meets no malformed text. A number
            // too large for a float, such as 1e999, comes back as an infinity and is not refused.
            return float.Parse(ReadNumberToken(), NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        /// <summary>A JSON number: optional minus, digits without a leading zero, optional fraction and exponent.</summary>
        private string ReadNumberToken()
        {
            // Callers skip the space first, and everything below uses the raw form of consuming,
            // so a space inside a number ends it.
            int start = pos;
            TryConsumeRaw('-');
            // A leading zero stands alone: for 007 the token is just 0, and the caller then fails
            // on the next 0, where a comma or a brace belongs.
            if (!TryConsumeRaw('0'))
            {
                RequireDigits();
            }

            if (TryConsumeRaw('.'))
            {
                RequireDigits();
            }

            // The shortest float form uses exponents for very small and very large values, such as
            // 1E-05, so the writer's own output needs this.
            if (TryConsumeRaw('e') || TryConsumeRaw('E'))
            {
                if (!TryConsumeRaw('+'))
                {
                    TryConsumeRaw('-');
                }

                RequireDigits();
            }

            return text[start..pos];
        }

        private void RequireDigits()
        {
            int start = pos;
            while (pos < text.Length && char.IsAsciiDigit(text[pos]))
            {
                pos++;
            }

            if (pos == start)
            {
                throw Fail("a broken number");
            }
        }

        private string ReadString()
        {
            SkipSpace();
            Expect('"');
            scratch.Clear();
            while (true)
            {
                if (pos >= text.Length)
                {
                    throw Fail("an unfinished string");
                }

                char c = text[pos++];
                if (c == '"')
                {
                    return scratch.ToString();
                }

                if (c < ' ')
                {
                    throw Fail("a control character inside a string");
                }

                if (c != '\\')
                {
                    scratch.Append(c);
                    continue;
                }

                if (pos >= text.Length)
                {
                    throw Fail("an unfinished string");
                }

                char e = text[pos++];
                switch (e)
                {
                    case '"':
                    case '\\':
                    case '/':
                        scratch.Append(e);
                        break;
                    case 'b':
                        scratch.Append('\b');
                        break;
                    case 'f':
                        scratch.Append('\f');
                        break;
                    case 'n':
                        scratch.Append('\n');
                        break;
                    case 'r':
                        scratch.Append('\r');
                        break;
                    case 't':
                        scratch.Append('\t');
                        break;
                    case 'u' when pos + 4 <= text.Length
                        && int.TryParse(text.AsSpan(pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code):
                        scratch.Append((char)code);
                        pos += 4;
                        break;
                    default:
                        throw Fail("a broken escape in a string");
                }
            }
        }

        /// <summary>
        /// The end of the text gives a null character, which is no quote, so ReadFloat goes on to
        /// the number path and fails there.
        /// </summary>
        private char Peek() => pos < text.Length ? text[pos] : '\0';

        private void Expect(char c)
        {
            if (!TryConsume(c))
            {
                throw Fail($"no '{c}' where one belongs");
            }
        }

        /// <summary>
        /// Skips space even when the character is not there, so a failure right after it is
        /// reported at the next token.
        /// </summary>
        private bool TryConsume(char c)
        {
            SkipSpace();
            return TryConsumeRaw(c);
        }

        private bool TryConsumeRaw(char c)
        {
            if (pos < text.Length && text[pos] == c)
            {
                pos++;
                return true;
            }

            return false;
        }

        private void SkipSpace()
        {
            while (pos < text.Length && text[pos] is ' ' or '\t' or '\n' or '\r')
            {
                pos++;
            }
        }

        private FormatException Fail(string what)
        {
            int line = 1;
            for (int i = 0; i < pos && i < text.Length; i++)
            {
                if (text[i] == '\n')
                {
                    line++;
                }
            }

            return new FormatException($"{what} on line {line}");
        }
    }
}
