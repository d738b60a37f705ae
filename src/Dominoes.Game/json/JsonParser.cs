/*
 * Turns JSON text into a tree of JsonNode objects by recursive descent. Parse creates a parser,
 * and ReadValue chooses a reader from the value's first character; ReadObject and ReadArray call
 * ReadValue again for their contents. The readers share the _pos cursor: each is entered with it
 * on the value's first character and leaves it just past the last. ReadValue skips no whitespace
 * itself, so its callers do that first. Malformed text ends the parse with a JsonParseException
 * carrying the cursor, and no partial tree is returned.
 */
using System.Globalization;
using System.Text;

namespace Dominoes.Game.Json;

/// <summary>
/// Strict JSON (RFC 8259) plus the escapes <c>\a</c> and <c>\0</c> that our writer uses.
/// </summary>
public sealed class JsonParser
{
    private readonly string _text;
    private int _pos;

    private JsonParser(string text) => _text = text;

    /// <summary>
    /// Null throws ArgumentNullException; empty or blank text reaches ReadValue at the end of input
    /// and throws JsonParseException.
    /// </summary>
    public static JsonNode Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parser = new JsonParser(text);
        parser.SkipWhitespace();
        var node = parser.ReadValue(0);
        parser.SkipWhitespace();
        // A text holds exactly one value: for "1 2" the cursor stops on the 2 and the parse fails
        // at position 2.
        if (parser._pos < text.Length)
        {
            throw parser.Error($"Unexpected text after the JSON value at position {parser._pos}");
        }
        return node;
    }

    private JsonParseException Error(string message) => new(message, _pos);

    private void SkipWhitespace()
    {
        while (_pos < _text.Length)
        {
            char c = _text[_pos];
            if (c != ' ' && c != '\t' && c != '\n' && c != '\r')
            {
                return;
            }
            _pos++;
        }
    }

    /// <summary>
    /// The depth passed in counts the containers already open: 0 for the root, so an outermost
    /// array checks itself as level 1. Scalars add no level.
    /// </summary>
    private JsonNode ReadValue(int depth)
    {
        if (_pos >= _text.Length)
        {
            throw Error("Unexpected end of input");
        }
        char c = _text[_pos];
        switch (c)
        {
            case '{':
                return ReadObject(depth + 1);
            case '[':
                return ReadArray(depth + 1);
            case '"':
                return new JsonString(ReadString());
            case 't':
                ReadLiteral("true");
                return JsonBool.True;
            case 'f':
                ReadLiteral("false");
                return JsonBool.False;
            case 'n':
                ReadLiteral("null");
                return JsonNull.Instance;
            default:
                if (c == '-' || (c >= '0' && c <= '9'))
                {
                    return ReadNumber();
                }
                throw Error($"Unexpected character {Describe(c)} at position {_pos}");
        }
    }

    /// <summary>
    /// Anything outside printable ASCII is shown as its code, so a tab appears in the message as
    /// U+0009.
    /// </summary>
    private static string Describe(char c) =>
        c < 0x20 || c > 0x7e ? "U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) : "'" + c + "'";

    /// <summary>
    /// Runs before a container reads its contents, which bounds the recursion: 256 nested arrays
    /// pass and the 257th throws.
    /// </summary>
    private void CheckDepth(int depth)
    {
        if (depth > JsonLimits.MaxDepth)
        {
            throw Error($"Nesting deeper than {JsonLimits.MaxDepth} levels at position {_pos}");
        }
    }

    private JsonObject ReadObject(int depth)
    {
        CheckDepth(depth);
        _pos++;
        var obj = new JsonObject();
        SkipWhitespace();
        // The empty object needs its own exit because the loop insists on a member name. That same
        // insistence rejects a trailing comma, as in {"a":1,}.
        if (_pos < _text.Length && _text[_pos] == '}')
        {
            _pos++;
            return obj;
        }
        while (true)
        {
            SkipWhitespace();
            if (_pos >= _text.Length)
            {
                throw Error("No closing } for object");
            }
            if (_text[_pos] != '"')
            {
                throw Error($"Expected a member name in object at position {_pos}");
            }
            string name = ReadString();
            SkipWhitespace();
            if (_pos >= _text.Length)
            {
                throw Error("Unexpected end of input");
            }
            if (_text[_pos] != ':')
            {
                throw Error($"Expected ':' after member name at position {_pos}");
            }
            _pos++;
            SkipWhitespace();
            obj.Add(name, ReadValue(depth));
            SkipWhitespace();
            if (_pos >= _text.Length)
            {
                throw Error("No closing } for object");
            }
            char c = _text[_pos++];
            if (c == '}')
            {
                return obj;
            }
            if (c != ',')
            {
                // Steps back so that the exception points at the offending character and not the
                // one after it.
                _pos--;
                throw Error("No closing } for object");
            }
        }
    }

    private JsonArray ReadArray(int depth)
    {
        CheckDepth(depth);
        _pos++;
        var array = new JsonArray();
        SkipWhitespace();
        // Without this exit [] would fail, since ReadValue rejects ']'; for that reason [1,] is
        // refused too.
        if (_pos < _text.Length && _text[_pos] == ']')
        {
            _pos++;
            return array;
        }
        while (true)
        {
            SkipWhitespace();
            array.Items.Add(ReadValue(depth));
            SkipWhitespace();
            if (_pos >= _text.Length)
            {
                throw Error("No closing ] for array");
            }
            char c = _text[_pos++];
            if (c == ']')
            {
                return array;
            }
            if (c != ',')
            {
                _pos--;
                throw Error("No closing ] for array");
            }
        }
    }

    private void ReadLiteral(string literal)
    {
        // A remainder shorter than the literal compares as different, so a cut-off "tru" throws,
        // with the cursor still on its first letter. What follows the literal is left to the
        // caller: "truex" fails there on the x.
        if (string.CompareOrdinal(_text, _pos, literal, 0, literal.Length) != 0)
        {
            throw Error($"Unexpected character {Describe(_text[_pos])} at position {_pos}");
        }
        _pos += literal.Length;
    }

    /// <summary>
    /// Only finds where the number ends under the JSON grammar; the slice then goes to
    /// JsonNumber.FromText, which relies on its text being valid.
    /// </summary>
    private JsonNumber ReadNumber()
    {
        int start = _pos;
        if (_text[_pos] == '-')
        {
            _pos++;
        }
        // A leading zero is the whole integer part: "012" reads as 0, and the caller then rejects
        // the 1.
        if (_pos < _text.Length && _text[_pos] == '0')
        {
            _pos++;
        }
        else if (!ReadDigits())
        {
            throw Error($"Invalid number at position {start}");
        }
        if (_pos < _text.Length && _text[_pos] == '.')
        {
            _pos++;
            if (!ReadDigits())
            {
                throw Error($"Invalid number at position {start}");
            }
        }
        if (_pos < _text.Length && (_text[_pos] == 'e' || _text[_pos] == 'E'))
        {
            _pos++;
            if (_pos < _text.Length && (_text[_pos] == '+' || _text[_pos] == '-'))
            {
                _pos++;
            }
            if (!ReadDigits())
            {
                throw Error($"Invalid number at position {start}");
            }
        }
        return JsonNumber.FromText(_text.Substring(start, _pos - start));
    }

    /// <summary>
    /// False means no digit was found, which is how ReadNumber refuses "-", "1." and "1e".
    /// </summary>
    private bool ReadDigits()
    {
        int start = _pos;
        while (_pos < _text.Length && _text[_pos] >= '0' && _text[_pos] <= '9')
        {
            _pos++;
        }
        return _pos > start;
    }

    /// <summary>
    /// Entered on the opening quote. A string without escapes is cut out as a single slice; the
    /// first backslash hands the rest to ReadEscapedString.
    /// </summary>
    private string ReadString()
    {
        int start = ++_pos;
        while (_pos < _text.Length)
        {
            char c = _text[_pos];
            if (c == '"')
            {
                // The length uses the closing quote's index before the increment steps past it:
                // for "ab" at the start of the text, 3 - 1 gives 2 characters.
                return _text.Substring(start, _pos++ - start);
            }
            if (c == '\\')
            {
                return ReadEscapedString(start);
            }
            if (c < 0x20)
            {
                throw Error($"Control character {Describe(c)} in string at position {_pos}");
            }
            _pos++;
        }
        throw Error("Unexpected end of input");
    }

    private string ReadEscapedString(int start)
    {
        var sb = new StringBuilder();
        // Copies the plain characters already scanned. The cursor still stands on the backslash,
        // so the loop meets it first.
        sb.Append(_text, start, _pos - start);
        while (_pos < _text.Length)
        {
            char c = _text[_pos++];
            if (c == '"')
            {
                return sb.ToString();
            }
            if (c < 0x20)
            {
                _pos--;
                throw Error($"Control character {Describe(c)} in string at position {_pos}");
            }
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            // ReadEscape reads a character without a bounds check, so a backslash that ends the
            // text must leave the loop here for the end-of-input error.
            if (_pos >= _text.Length)
            {
                break;
            }
            sb.Append(ReadEscape());
        }
        throw Error("Unexpected end of input");
    }

    private char ReadEscape()
    {
        char e = _text[_pos++];
        switch (e)
        {
            case '"': return '"';
            case '\\': return '\\';
            case '/': return '/';
            case 'a': return '\a';
            case 'b': return '\b';
            case 'f': return '\f';
            case 'n': return '\n';
            case 'r': return '\r';
            case 't': return '\t';
            // A lone NUL, never an octal escape: "\012" is NUL followed by "12".
            case '0': return '\0';
            case 'u': return ReadUnicodeEscape();
            default:
                // Back onto the escape letter, which makes _pos - 1 the index of the backslash.
                _pos--;
                throw Error($"Invalid escape \\{(e < 0x20 || e > 0x7e ? Describe(e) : e.ToString())} in string at position {_pos - 1}");
        }
    }

    /// <summary>
    /// Yields one UTF-16 code unit. A character above U+FFFF is written as two escapes, whose
    /// surrogates end up side by side in the builder.
    /// </summary>
    private char ReadUnicodeEscape()
    {
        if (_pos + 4 > _text.Length)
        {
            throw Error("Unexpected end of input");
        }
        int value = 0;
        for (int i = 0; i < 4; i++)
        {
            int digit = HexValue(_text[_pos + i]);
            if (digit < 0)
            {
                // The cursor stays on the first hex digit until all four are read, so _pos - 2 is
                // the backslash.
                throw Error($"Invalid \\u escape in string at position {_pos - 2}");
            }
            value = (value << 4) | digit;
        }
        _pos += 4;
        return (char)value;
    }

    /// <summary>
    /// Returns -1 for anything but a hex digit, a value no digit can have.
    /// </summary>
    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
