using System.Text;

namespace Dominoes.Game.Services;

/// <summary>
/// The mail address handed to the system's mail client: "mailto:" E(address) "?subject=" E(subject) "&amp;body="
/// E(body), where E escapes the text's UTF-8 bytes form-style and then writes every "+" as "%20". A literal plus
/// was escaped already, so only blanks end as "%20".
/// </summary>
public static class MailtoAddress
{
    public static string Build(string? address, string? subject, string? body) =>
        "mailto:" + Escape(address) + "?subject=" + Escape(subject) + "&body=" + Escape(body);

    public static string Escape(string? text) => FormEscape(text ?? "").Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>Letters, digits and ".-*_" stay; a blank becomes "+"; every other byte becomes "%" and two hex digits.</summary>
    private static string FormEscape(string text)
    {
        var escaped = new StringBuilder(text.Length * 3);
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            char c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '*' or '_') escaped.Append(c);
            else if (c == ' ') escaped.Append('+');
            else escaped.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }
}
