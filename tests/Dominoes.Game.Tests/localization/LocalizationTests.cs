/*
 * Drives the localization service through a headless host: a test writes string tables to a
 * temporary folder, adds the service to a node, and then reads texts, tables and log entries.
 * Adding the component is what loads the tables, so files, settings and listeners must be in place
 * before that. The later tests go through LocalizationString and the label components, which are
 * handed no service and find the running one themselves. xUnit creates a new instance for each
 * test case, so host, log and folder start fresh.
 */
using System.Globalization;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Ui;
using Dominoes.Game.Localization;
using Service = Dominoes.Game.Localization.Localization;

namespace Dominoes.Game.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalizationFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Settings go in through the initializer because AddComponent loads the tables before it
    /// returns; a caller can query the result without stepping a frame.
    /// </summary>
    private Service Start(string deviceLanguage, bool useFallback = true, LocalizationLoader? loader = null)
    {
        var service = new Service
        {
            DeviceLanguage = deviceLanguage,
            UseFallbackLang = useFallback,
            Loader = loader ?? new LocalizationLoaderResources { ResourceRoot = _folder.Root },
        };
        return _host.App.CreateNode("Localization").AddComponent(service);
    }

    /// <summary>
    /// The log doubles as a record of loading: one line per document read, in order, so tests can
    /// tell how many tables were filled.
    /// </summary>
    private List<string> Loaded() =>
        [.. _host.Log.Entries.Where(e => e.Message.StartsWith("Load localization: ")).Select(e => e.Message)];

    private bool Logged(LogLevel level, string message) =>
        _host.Log.Entries.Any(e => e.Level == level && e.Message == message);

    [Fact]
    public void German_ShowsGermanTexts_AndEnglishWhereGermanLacksOne()
    {
        _folder.With("de", "strings", """{"YourTurn":"Du bist dran!"}""")
            .With("en", "strings", """{"YourTurn":"Your turn!","PassTurn":"Pass"}""");
        var service = Start("de");
        Assert.Equal("Du bist dran!", service.Get(StringIds.YourTurn));
        Assert.Equal("Pass", service.Get(StringIds.PassTurn));
        // A lookup by name takes the same way through the fallback as one by identifier.
        Assert.Equal("Pass", service.Get("PassTurn"));
    }

    [Fact]
    public void UnsupportedLanguage_IsServedInEnglish_WithEnglishLoadedIntoBothTables()
    {
        // The Japanese table exists on disk on purpose: if the service read it, the lookup would
        // give X.
        _folder.With("en", "strings", """{"YourTurn":"Your turn!"}""").With("ja", "strings", """{"YourTurn":"X"}""");
        var service = Start("ja");
        // The one English document is read twice, once for the main table and once for the
        // fallback.
        Assert.Equal(["Load localization: strings", "Load localization: strings"], Loaded());
        Assert.Equal("Your turn!", service.PrimaryData.Get(StringIds.YourTurn));
        Assert.Equal("Your turn!", service.FallbackData.Get(StringIds.YourTurn));
        Assert.Equal("Your turn!", service.Get(StringIds.YourTurn));
    }

    [Fact]
    public void English_LoadsOnlyTheMainTable()
    {
        _folder.With("en", "strings", """{"YourTurn":"Your turn!"}""");
        var service = Start("en");
        Assert.Single(Loaded());
        // With English as the main language a fallback could add nothing, so it stays empty and
        // only one load is logged.
        Assert.Empty(service.FallbackData.TextsByName);
        Assert.Equal("Your turn!", service.Get(StringIds.YourTurn));
    }

    [Fact]
    public void KeysThatAreNotMembers_AreReachableByName_WithoutAWarning()
    {
        _folder.With("en", "strings", """{"YourTurn":"A","HandTrayHint":"B"}""");
        var service = Start("en");
        Assert.Equal("A", service.Get(StringIds.YourTurn));
        Assert.Equal("A", service.Get("YourTurn"));
        Assert.Equal("B", service.Get("HandTrayHint"));
        // HandTrayHint is no member of StringIds, so the table by identifier holds one entry while
        // the table by name holds both.
        Assert.Equal(StringIds.YourTurn, Assert.Single(service.PrimaryData.TextsById).Key);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Debug && e.Message.Contains("HandTrayHint"));
    }

    [Theory]
    [InlineData("yourTurn")] // member names are matched exactly, case and all
    [InlineData("30")]       // a number is not a member's name even though the enumeration would parse it
    public void KeysThatOnlyResembleAMember_StayOutOfTheMemberTable(string key)
    {
        var data = new LocalizationData();
        // In a $$ literal only doubled braces are filled in, so the key 30 gives {"30":"x"}.
        data.AddJsonData($$"""{"{{key}}":"x"}""");
        Assert.Empty(data.TextsById);
        Assert.Equal("x", data.Get(key));
    }

    [Fact]
    public void MissingIdentifier_ShowsItInBrackets_AndLogsIt()
    {
        _folder.With("en", "strings", """{"PassTurn":"Pass"}""");
        var service = Start("en");
        // A missing text yields its own name in brackets, not null or an exception, so the gap is
        // visible on screen.
        Assert.Equal("[YourTurn]", service.Get(StringIds.YourTurn));
        Assert.Equal("[NoSuchText]", service.Get("NoSuchText"));
        Assert.True(Logged(LogLevel.Error, "Id YourTurn not found!"));
        Assert.True(Logged(LogLevel.Error, "Id NoSuchText not found!"));
    }

    [Fact]
    public void WithoutFallback_ATextOnlyTheFallbackHolds_IsMissing()
    {
        _folder.With("de", "strings", """{"YourTurn":"Du bist dran!"}""").With("en", "strings", """{"PassTurn":"Pass"}""");
        var service = Start("de", useFallback: false);
        // The English file does hold PassTurn, and the single load line shows that it was never
        // opened.
        Assert.Equal("[PassTurn]", service.Get(StringIds.PassTurn));
        Assert.Single(Loaded());
    }

    [Fact]
    public void WithoutLoader_ItSaysSo_AndEveryLookupIsMissing()
    {
        var service = _host.App.CreateNode("Localization").AddComponent(new Service { DeviceLanguage = "en" });
        // The missing loader is reported when the component is added; lookups afterwards still
        // answer, in brackets.
        Assert.True(Logged(LogLevel.Error, "No Loader reference for localization!"));
        Assert.Equal("[Accept]", service.Get(StringIds.Accept));
    }

    [Fact]
    public void TwoDocumentsDefiningOneKey_TheLaterFileNameWins_AndBothAreRead()
    {
        // b-hand is written before a-strings, so the expected order must come from the file names
        // and not from creation.
        _folder.With("en", "b-hand", """{"YourTurn":"B","Hand":"Hand"}""")
            .With("en", "a-strings", """{"YourTurn":"A","Board":"Board"}""");
        var service = Start("en");
        Assert.Equal(["Load localization: a-strings", "Load localization: b-hand"], Loaded());
        Assert.Equal("B", service.Get(StringIds.YourTurn));
        Assert.Equal("Board", service.Get(StringIds.Board));
        Assert.Equal("Hand", service.Get(StringIds.Hand));
    }

    /// <summary>
    /// The cases are an unclosed object, an array at the root, a value that is not a string, and an
    /// empty file. In the third, YourTurn precedes the bad value, so it would slip in if entries
    /// were kept as they are read.
    /// </summary>
    [Theory]
    [InlineData("""{"YourTurn":"Broken" """)]
    [InlineData("""["YourTurn","Broken"]""")]
    [InlineData("""{"YourTurn":"Broken","Board":7}""")]
    [InlineData("")]
    public void MalformedDocument_IsSkippedAndReported_AndTheOthersStillLoad(string broken)
    {
        // The broken document sorts between two good ones, so finding the text of c proves that
        // loading went on after the failure.
        _folder.With("en", "a", """{"Board":"Board"}""").With("en", "b", broken).With("en", "c", """{"Hand":"Hand"}""");
        var service = Start("en");
        Assert.Equal("Board", service.Get(StringIds.Board));
        Assert.Equal("Hand", service.Get(StringIds.Hand));
        Assert.Equal("[YourTurn]", service.Get(StringIds.YourTurn)); // nothing of the broken one is kept
        var error = Assert.Single(_host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("skipped"));
        Assert.Contains("b.json", error.Message);
    }

    [Fact]
    public void ForcedLanguage_WinsOverTheDevice()
    {
        _folder.With("pt", "strings", """{"YourTurn":"É a sua vez!"}""").With("de", "strings", """{"YourTurn":"Du bist dran!"}""");
        // Built by hand because Start has no parameters for the test mode settings.
        var service = new Service
        {
            DeviceLanguage = "de",
            TestModeEnable = true,
            TestModeLang = "pt",
            Loader = new LocalizationLoaderResources { ResourceRoot = _folder.Root },
        };
        _host.App.CreateNode("Localization").AddComponent(service);
        Assert.Equal("pt", service.GetLanguage());
        Assert.Equal("É a sua vez!", service.Get(StringIds.YourTurn));
    }

    [Fact]
    public void UpdateEvent_FiresOnceTheTablesAreLoaded()
    {
        _folder.With("en", "strings", """{"YourTurn":"Your turn!"}""");
        var service = new Service { DeviceLanguage = "en", Loader = new LocalizationLoaderResources { ResourceRoot = _folder.Root } };
        string? seen = null;
        // The listener looks up a text while the event is being raised. If the tables were not
        // filled yet it would see [YourTurn], and if the event never came, seen would stay null.
        service.OnLocalizationUpdateEvent.AddListener(() => seen = service.Get(StringIds.YourTurn));
        _host.App.CreateNode("Localization").AddComponent(service);
        Assert.Equal("Your turn!", seen);
    }

    [Fact]
    public void LocalizationString_ShowsItsIdentifierBeforeTheService_AndTheTextAfter()
    {
        // Created before any service exists, so the later result shows that the text is looked up
        // on each conversion and not fixed at construction.
        var reference = new LocalizationString(StringIds.PlayAgain);
        Assert.Equal("PlayAgain", reference.ToString());
        _folder.With("en", "strings", """{"PlayAgain":"Play again"}""");
        Start("en");
        Assert.Equal("Play again", reference.ToString());
        string implicitText = reference;
        Assert.Equal("Play again", implicitText);
    }

    /// <summary>
    /// The code column names the folder to write, which differs from the device language in the
    /// Turkish row: tr is served from en.
    /// </summary>
    [Theory]
    [InlineData("en", "en", "Play again", "PLAY AGAIN")]
    [InlineData("de", "de", "Nochmal spielen", "NOCHMAL SPIELEN")]
    [InlineData("fr", "fr", "Rejouer à l’instant", "REJOUER À L’INSTANT")]
    [InlineData("tr", "en", "Play again", "PLAY AGAIN")] // Turkish is served in English, so English capitals
    public void UpperCaseLabel_UsesTheGamesLanguage_NotTheMachinesCulture(string device, string code, string text, string expected)
    {
        _folder.With(code, "strings", $$"""{"PlayAgain":"{{text}}"}""");
        Start(device);
        // The culture outlives the test on its thread, so it is restored in the finally block even
        // when an assertion fails; otherwise later tests could run under Turkish rules.
        var previous = CultureInfo.CurrentCulture;
        // A Turkish machine would turn i into a dotted capital İ.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            var node = _host.App.CreateUiNode("Label");
            var label = node.AddComponent<Label>();
            node.AddComponent(new LocalizationText { LocalizedString = new LocalizationString(StringIds.PlayAgain), IsUpperCase = true });
            _host.Step();
            Assert.Equal(expected, label.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Labels_FollowTheirIdentifier_PlainOrRich_AndRefreshWhenEnabled()
    {
        _folder.With("en", "strings", """{"YouWin":"<b>You win!</b>","YouLose":"You lose"}""");
        Start("en");
        var plainNode = _host.App.CreateUiNode("Plain");
        var plain = plainNode.AddComponent<Label>();
        var plainText = plainNode.AddComponent(new LocalizationText { LocalizedString = new LocalizationString(StringIds.YouWin) });
        var richNode = _host.App.CreateUiNode("Rich");
        var rich = richNode.AddComponent<Label>();
        richNode.AddComponent(new LocalizationRichText { LocalizedString = new LocalizationString(StringIds.YouWin) });
        _host.Step();
        // The tags stay in the text either way; the two components differ in the RichText flag
        // their label ends up with.
        Assert.Equal(("<b>You win!</b>", false), (plain.Text, plain.RichText));
        Assert.Equal(("<b>You win!</b>", true), (rich.Text, rich.RichText));

        // The identifier changes while the node is inactive. The new text is expected right after
        // reactivation, with no Step between, so the refresh must come from enabling and not from
        // a later frame.
        plainNode.SetActive(false);
        plainText.LocalizedString = new LocalizationString(StringIds.YouLose);
        plainNode.SetActive(true);
        Assert.Equal("You lose", plain.Text);
    }
}
