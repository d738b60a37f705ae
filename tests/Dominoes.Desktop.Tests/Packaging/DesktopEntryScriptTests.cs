/*
 * Runs the install script with sh from a folder with an awkward name, then reads the desktop entry
 * it wrote as a menu would. The script, its template and a dummy icon are copied into a temporary
 * folder first. ExecArguments and Unescape undo the entry's escaping, so that Exec and Path can be
 * compared with the real paths.
 */
using System.Diagnostics;
using System.Text;

namespace Dominoes.Desktop.Tests.Packaging;

/// <summary>The menu entry the release's install script writes, for folders with any name.</summary>
public sealed class DesktopEntryScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dominoes-entry-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The names hold characters that mean something to a shell, in a replacement text or in the
    /// entry format itself.
    /// </summary>
    [Theory]
    [InlineData("Dominoes")]
    [InlineData("Games & Fun")]
    [InlineData("a|b\\c")]
    [InlineData("say \"hi\" $HOME `x` 100%")]
    public void TheEntry_StartsTheGameInItsFolder_WhateverTheFolderIsCalled(string name)
    {
        string unpacked = Path.Combine(_folder, name);
        Directory.CreateDirectory(unpacked);
        foreach (string file in new[] { "install-desktop-entry.sh", "dominoes.desktop" })
            File.Copy(Path.Combine(RepositoryFolder.Root, "build", "packaging", file), Path.Combine(unpacked, file));
        File.WriteAllText(Path.Combine(unpacked, "dominoes.png"), "icon");
        string data = Path.Combine(_folder, "xdg");

        var start = new ProcessStartInfo("sh", [Path.Combine(unpacked, "install-desktop-entry.sh")]) { RedirectStandardError = true };
        // Sends the entry into the temporary folder, so the menu of the user running the tests is
        // left alone.
        start.Environment["XDG_DATA_HOME"] = data;
        using var script = Process.Start(start)!;
        // Read to the end before waiting: a script that filled the pipe would otherwise block and
        // never exit.
        string errors = script.StandardError.ReadToEnd();
        script.WaitForExit();

        Assert.True(script.ExitCode == 0, errors);
        // Lines without an equals sign, such as the group heading, are dropped. The split is at
        // the first one, so a value may contain more.
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "dominoes.desktop"))
            .Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        // Exec has to come out as a single argument; a space left unquoted would split the path.
        Assert.Equal([Path.Combine(unpacked, "Dominoes")], ExecArguments(entry["Exec"]));
        // Path has string escapes but no argument quoting, so one pass restores it.
        Assert.Equal(unpacked, Unescape(entry["Path"]));
    }

    // What a menu does with the Exec value: the file's string escapes first, then the quoting of arguments.
    private static List<string> ExecArguments(string value)
    {
        string line = Unescape(value);
        var arguments = new List<string>();
        var current = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            // A doubled percent sign stands for one. A single one would start a field code, so it
            // fails the test.
            if (c == '%') { Assert.Equal('%', line[++i]); current.Append('%'); }
            else if (quoted && c == '\\') current.Append(line[++i]);
            else if (c == '"') quoted = !quoted;
            else if (c == ' ' && !quoted) { arguments.Add(current.ToString()); current.Clear(); }
            else current.Append(c);
        }
        Assert.False(quoted, "an unclosed quote");
        // No space follows the last argument, so the loop has not added it yet.
        arguments.Add(current.ToString());
        return arguments;
    }

    /// <summary>
    /// Turns a doubled backslash into one, so a dollar sign written as \\$ in the file is \$ after
    /// this pass and $ after the argument pass.
    /// </summary>
    private static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\') { text.Append(value[i]); continue; }
            char next = value[++i];
            text.Append(next switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', _ => next });
        }
        return text.ToString();
    }
}
