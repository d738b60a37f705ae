/*
 * Checks the shipped tables against one another and against StringIds, without starting the game.
 * Read loads the supported languages once into Tables, keyed by code and then by file name, and
 * Entries flattens them into rows for most of the checks. Each check collects its offenders as
 * readable lines and asserts that there are none, so a single run names them all.
 */
using System.Text.RegularExpressions;
using Dominoes.Game.Localization;
using Dominoes.Game.Tests.Persistence;

namespace Dominoes.Game.Tests.Localization;

/// <summary>The shipped string tables: every language says everything any language says.</summary>
public partial class StringTablesTests
{
    /// <summary>
    /// Must stay above Tables: static initializers run in textual order, and Read already needs
    /// this path.
    /// </summary>
    private static readonly string Folder =
        Path.Combine(RepositoryPaths.Root(), "assets", "Localization", "Brimmon");

    // Each language's documents (by file name) with their texts, read the way the game reads them.
    private static readonly Dictionary<string, Dictionary<string, LocalizationData>> Tables = Read();

    /// <summary>
    /// Runs inside the static initializer, so an exception here surfaces as a
    /// TypeInitializationException in the tests and not as one failed assertion.
    /// </summary>
    private static Dictionary<string, Dictionary<string, LocalizationData>> Read()
    {
        var tables = new Dictionary<string, Dictionary<string, LocalizationData>>();
        foreach (string code in SupportedLanguages.Codes)
        {
            var documents = new Dictionary<string, LocalizationData>();
            string folder = Path.Combine(Folder, code);
            if (Directory.Exists(folder))
            {
                foreach (string path in Directory.GetFiles(folder, "*.json"))
                {
                    var data = new LocalizationData();
                    data.AddJsonData(File.ReadAllText(path)); // a malformed shipped document fails here
                    documents[Path.GetFileName(path)] = data;
                }
            }
            // Stored even when the folder is absent, so Tables[code] cannot throw and the language
            // is reported as lacking its texts.
            tables[code] = documents;
        }
        return tables;
    }

    private static IEnumerable<(string Code, string Document, string Id, string Text)> Entries() =>
        from language in Tables
        from document in language.Value
        from text in document.Value.TextsByName
        select (language.Key, document.Key, text.Key, text.Value);

    [Fact]
    public void EveryLanguage_HoldsEveryIdentifierAnyLanguageHolds_InTheSameDocument()
    {
        // The union over all languages is the yardstick, not English: a text found only in German
        // is demanded of English too. The document is part of the key, so a text in the wrong file
        // counts as missing.
        var everywhere = Entries().Select(e => (e.Document, e.Id)).ToHashSet();
        var missing =
            from code in SupportedLanguages.Codes
            from entry in everywhere
            where !Tables[code].TryGetValue(entry.Document, out var data) || data.Get(entry.Id) is null
            select $"{code}/{entry.Document}: {entry.Id}";
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryLanguage_HoldsEveryMemberOfTheIdentifiers()
    {
        // Catches what the comparison between languages cannot: a member of StringIds that no
        // language has a text for. Here any document of the language may hold it.
        var missing =
            from code in SupportedLanguages.Codes
            from id in Enum.GetValues<StringIds>()
            where !Tables[code].Values.Any(data => data.TextsById.ContainsKey(id))
            select $"{code}: {id}";
        Assert.Empty(missing);
    }

    [Fact]
    public void NoTextIsEmpty_ButTheEmptyOne()
    {
        var empty = Entries()
            .Where(e => string.IsNullOrWhiteSpace(e.Text) && e.Id != nameof(StringIds.Empty))
            .Select(e => $"{e.Code}/{e.Document}: {e.Id}");
        Assert.Empty(empty);
    }

    [Fact]
    public void EveryTranslation_FillsTheSamePlaceholdersAsEnglish()
    {
        // Document and identifier form a unique key once the rows are cut down to one language.
        // Entries that English lacks are passed over below, as the identifier check reports those.
        var english = Entries().Where(e => e.Code == SupportedLanguages.English)
            .ToDictionary(e => (e.Document, e.Id), e => Placeholders(e.Text));
        var differing = Entries()
            .Where(e => english.TryGetValue((e.Document, e.Id), out var expected) && expected != Placeholders(e.Text))
            .Select(e => $"{e.Code}/{e.Document}: {e.Id} has {Placeholders(e.Text)}");
        Assert.Empty(differing);
    }

    [Fact]
    public void EveryTranslation_KeepsTheMarkupOfEnglish()
    {
        // Unlike placeholders, tags are compared in order, because swapping an opening and a
        // closing tag would break the markup.
        var english = Entries().Where(e => e.Code == SupportedLanguages.English)
            .ToDictionary(e => (e.Document, e.Id), e => Tags(e.Text));
        var differing = Entries()
            .Where(e => english.TryGetValue((e.Document, e.Id), out var expected) && expected != Tags(e.Text))
            .Select(e => $"{e.Code}/{e.Document}: {e.Id} has tags {Tags(e.Text)}");
        Assert.Empty(differing);
    }

    /// <summary>Slips a new text can bring into one language that no other check notices.</summary>
    public static TheoryData<string, string, string> Slips() => new()
    {
        // Lines break at a plain blank, which would leave the sign alone at the start of the next line.
        { "*", @" %", "a percent sign after a breaking blank" },
        { "fr", @"(?<!\u00a0)[:;!?](?=\s|$)", "high punctuation without a no-break space before it" },
        // The Portuguese tables speak Brazilian Portuguese.
        { "pt", @"\b(ficheiro|ecrã|equipa|utilizador|registo|telemóvel)\b|\b(está|estão|estou|estamos) a \p{L}+r\b", "a European Portuguese form" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void NoText_HoldsAFormItsLanguageAvoids(string code, string pattern, string slip)
    {
        var regex = new Regex(pattern);
        // The code * applies a pattern to every language.
        var found = Entries()
            .Where(e => (code == "*" || e.Code == code) && regex.IsMatch(e.Text))
            .Select(e => $"{e.Code}/{e.Document}: {e.Id} has {slip}: \"{regex.Match(e.Text).Value}\"");
        Assert.Empty(found);
    }

    /// <summary>
    /// Sorted because a translation may reorder them: "{1} / {0}" and "{0} / {1}" both give
    /// "{0},{1}". Repeats are kept, so using {0} twice differs from using it once.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", PlaceholderPattern().Matches(text).Select(m => m.Value).Order());

    /// <summary>
    /// Whole tags are joined, attributes included, so a changed colour value counts as a
    /// difference; "&lt;b&gt;Hi&lt;/b&gt;" gives "&lt;b&gt;&lt;/b&gt;".
    /// </summary>
    private static string Tags(string text) => string.Join("", TagPattern().Matches(text).Select(m => m.Value));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"</?(b|i|color|size|link)[^>]*>")]
    private static partial Regex TagPattern();
}
