using System.Text;

namespace Dominoes.Game.Services;

/// <summary>
/// The notification messages travel to the plug-in as one string with "#" between neighbours. A "#" or "\" inside
/// a message is sent as "\#" or "\\", so a message may hold either and still arrive whole.
/// </summary>
public static class NotificationMessages
{
    public const char Separator = '#';
    private const char Escape = '\\';

    public static string Join(IReadOnlyList<string>? messages)
    {
        if (messages is null || messages.Count == 0) return "";
        var text = new StringBuilder();
        for (int i = 0; i < messages.Count; i++)
        {
            if (i > 0) text.Append(Separator);
            foreach (char c in messages[i] ?? "")
            {
                if (c is Separator or Escape) text.Append(Escape);
                text.Append(c);
            }
        }
        return text.ToString();
    }

    /// <summary>The plug-in's side: the messages back from the joined string (the empty string holds none).</summary>
    public static List<string> Split(string joined)
    {
        var messages = new List<string>();
        if (string.IsNullOrEmpty(joined)) return messages;
        var current = new StringBuilder();
        for (int i = 0; i < joined.Length; i++)
        {
            char c = joined[i];
            if (c == Escape && i + 1 < joined.Length) current.Append(joined[++i]);
            else if (c == Separator) { messages.Add(current.ToString()); current.Clear(); }
            else current.Append(c);
        }
        messages.Add(current.ToString());
        return messages;
    }
}
