/*
 * Runs the parser over the suite's files, picked by name prefix: y_ must parse, n_ must not, and
 * i_ may do either. Each file goes through Accepts, which turns the two expected exception types
 * into false and lets any other escape, so a crash is never mistaken for a rejection. A few i_
 * files are also held to a fixed answer.
 */
using System.Text;
using Dominoes.Game.Json;
using Dominoes.Game.Tests.Persistence;

namespace Dominoes.Game.Tests.Json;

/// <summary>
/// The public JSONTestSuite parsing cases, read the way a stored record is: strict UTF-8, then our parser.
/// </summary>
public class JsonTestSuiteTests
{
    // Our dialect adds \a, so this one rejection case is accepted on purpose.
    private const string AcceptedOnPurpose = "n_string_invalid_backslash_esc.json";

    /// <summary>
    /// A lenient decoder would replace bad bytes with U+FFFD, and the parser might then accept the
    /// file.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private static string SuiteFolder()
    {
        string folder = RepositoryPaths.TestData("JSONTestSuite", "test_parsing");
        Assert.True(Directory.Exists(folder), $"JSONTestSuite cases are missing: expected them in {folder}");
        return folder;
    }

    private static bool Accepts(string file)
    {
        try
        {
            JsonParser.Parse(StrictUtf8.GetString(File.ReadAllBytes(file)));
            return true;
        }
        catch (Exception e) when (e is JsonParseException or DecoderFallbackException)
        {
            return false;
        }
    }

    private static string[] Cases(string prefix)
    {
        var files = Directory.GetFiles(SuiteFolder(), prefix + "*.json").Order(StringComparer.Ordinal).ToArray();
        // Without this, a prefix that matched no file would let the tests pass with nothing
        // checked.
        Assert.NotEmpty(files);
        return files;
    }

    [Fact]
    public void AcceptsEveryConformingDocument()
    {
        var rejected = Cases("y_").Where(f => !Accepts(f)).Select(Path.GetFileName).ToList();
        Assert.Empty(rejected);
    }

    [Fact]
    public void RejectsEveryNonConformingDocumentButTheBellEscape()
    {
        var files = Cases("n_");
        var accepted = files.Where(Accepts).Select(Path.GetFileName).ToList();
        // Comparing the whole list fails both when another n_ file is accepted and when the bell
        // escape is not.
        Assert.Equal([AcceptedOnPurpose], accepted);
    }

    [Fact]
    public void ImplementationDefinedDocumentsEndEitherWayWithoutACrash()
    {
        // Accepts catches only our own errors, so any other exception is a crash.
        Assert.All(Cases("i_"), file => Assert.Null(Record.Exception(() => Accepts(file))));
    }

    /// <summary>
    /// The UTF-16LE file already fails in decoding, since its first byte FF is never valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("i_number_huge_exp.json", true)]
    [InlineData("i_number_too_big_pos_int.json", true)]
    [InlineData("i_string_lone_second_surrogate.json", true)]
    [InlineData("i_string_invalid_utf-8.json", false)]
    [InlineData("i_string_UTF-16LE_with_BOM.json", false)]
    [InlineData("i_structure_UTF-8_BOM_empty_object.json", false)]
    [InlineData("i_structure_500_nested_arrays.json", false)]
    public void ImplementationDefinedChoices(string file, bool accepted)
    {
        Assert.Equal(accepted, Accepts(Path.Combine(SuiteFolder(), file)));
    }
}
