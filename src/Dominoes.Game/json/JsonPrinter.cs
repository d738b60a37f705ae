/*
 * Turns a JsonNode tree into text by recursion. Print creates one StringBuilder and hands it to
 * Write, which picks the output by node type; the array and object writers call Write again for
 * each child, one level deeper. Everything is appended to that builder in document order, and the
 * level matters only to NewLine in pretty mode.
 */
using System.Text;

namespace Dominoes.Game.Json;

/// <summary>
/// Prints the stored form: compact has no whitespace at all; pretty puts each member and element
/// on its own line, four spaces per level. Every character above 127 is escaped, so the text is ASCII.
/// </summary>
public static class JsonPrinter
{
    private const string Indent = "    ";
    /// <summary>
    /// Indexed by a four-bit value, so escapes come out in lower-case digits.
    /// </summary>
    private const string Hex = "0123456789abcdef";

    public static string Print(JsonNode node, bool pretty)
    {
        var sb = new StringBuilder();
        Write(sb, node, pretty, 0);
        return sb.ToString();
    }

    private static void Write(StringBuilder sb, JsonNode node, bool pretty, int level)
    {
        switch (node)
        {
            case JsonNull:
                sb.Append("null");
                break;
            case JsonBool b:
                sb.Append(b.Value ? "true" : "false");
                break;
            case JsonNumber n:
                // The number's stored text goes out unchanged; nothing is reformatted or checked
                // here.
                sb.Append(n.Text);
                break;
            case JsonString s:
                WriteString(sb, s.Value);
                break;
            case JsonArray a:
                WriteArray(sb, a, pretty, level);
                break;
            case JsonObject o:
                WriteObject(sb, o, pretty, level);
                break;
            default:
                throw new InvalidOperationException($"Cannot print JSON node {node.GetType().Name}");
        }
    }

    private static void WriteArray(StringBuilder sb, JsonArray array, bool pretty, int level)
    {
        sb.Append('[');
        for (int i = 0; i < array.Items.Count; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }
            NewLine(sb, pretty, level + 1);
            Write(sb, array.Items[i], pretty, level + 1);
        }
        // An empty array skips this break and stays "[]" even in pretty mode.
        if (array.Items.Count > 0)
        {
            NewLine(sb, pretty, level);
        }
        sb.Append(']');
    }

    private static void WriteObject(StringBuilder sb, JsonObject obj, bool pretty, int level)
    {
        sb.Append('{');
        // Members keep their list order, and a repeated key is written each time it occurs.
        for (int i = 0; i < obj.Members.Count; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }
            NewLine(sb, pretty, level + 1);
            WriteString(sb, obj.Members[i].Key);
            sb.Append(pretty ? ": " : ":");
            Write(sb, obj.Members[i].Value, pretty, level + 1);
        }
        if (obj.Members.Count > 0)
        {
            NewLine(sb, pretty, level);
        }
        sb.Append('}');
    }

    private static void NewLine(StringBuilder sb, bool pretty, int level)
    {
        if (!pretty)
        {
            return;
        }
        sb.Append('\n');
        for (int i = 0; i < level; i++)
        {
            sb.Append(Indent);
        }
    }

    public static void WriteString(StringBuilder sb, string value)
    {
        sb.Append('"');
        // Start of the pending run that needs no escape. For a"b, the quote at index 1 flushes
        // "a", writes \" and moves the start to 2; the final append adds "b".
        int plainStart = 0;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            string? escape = EscapeOf(c);
            if (escape == null && c >= 0x20 && c <= 127)
            {
                continue;
            }
            sb.Append(value, plainStart, i - plainStart);
            plainStart = i + 1;
            if (escape != null)
            {
                sb.Append(escape);
            }
            else
            {
                // Above 127, and the control characters without a short escape: a raw control
                // character would make the record unreadable, so it is escaped like the rest.
                sb.Append("\\u").Append(Hex[c >> 12]).Append(Hex[(c >> 8) & 0xf]).Append(Hex[(c >> 4) & 0xf]).Append(Hex[c & 0xf]);
            }
        }
        // Flushes the tail, which is the whole value when nothing was escaped.
        sb.Append(value, plainStart, value.Length - plainStart);
        sb.Append('"');
    }

    private static string? EscapeOf(char c) => c switch
    {
        '"' => "\\\"",
        '\\' => "\\\\",
        '\a' => "\\a",
        '\b' => "\\b",
        '\f' => "\\f",
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        '\0' => "\\0",
        _ => null,
    };
}
