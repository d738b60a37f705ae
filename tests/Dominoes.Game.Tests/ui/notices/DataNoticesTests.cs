/*
 * Drives DataNotices on a headless app with two fake problem sources and checks the popups it
 * opens. Start adds the back-key node, the localization service in a fixed language and the
 * notices component, then has it watch both sources; a problem may be added before or after that.
 * The popups are read after stepping the host, so a test adds problems, steps, and then looks
 * through Open or Shown. The sources stand for one preferences file and the records stored inside
 * it.
 */
using Dominoes.Engine.Headless;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Localization;
using Dominoes.Game.Tests.Persistence;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Notices;
using Dominoes.Game.Ui.Popup;
using Service = Dominoes.Game.Localization.Localization;

namespace Dominoes.Game.Tests.Ui.Notices;

public sealed class DataNoticesTests
{
    private const string Prefs = "/data/prefs.json";
    private readonly HeadlessHost _host = new();
    private readonly FakeSource _file = new();
    private readonly FakeSource _records = new();

    private sealed class FakeSource : IStoreProblemSource
    {
        private readonly List<StoreProblem> _problems = [];

        public IReadOnlyList<StoreProblem> Problems => _problems;

        public event Action<StoreProblem>? ProblemAdded;

        /// <summary>
        /// The problem is listed before the event is raised, so a handler that reads Problems
        /// already finds it there.
        /// </summary>
        public void Add(StoreProblem problem)
        {
            _problems.Add(problem);
            ProblemAdded?.Invoke(problem);
        }
    }

    /// <summary>
    /// Without calm scenes a notice is expected although no scene was loaded; naming some limits
    /// where it may open.
    /// </summary>
    private DataNotices Start(string language, params string[] calmScenes)
    {
        _host.App.CreateNode("BackKey").AddComponent<EscButton>();
        _host.App.CreateNode("Localization").AddComponent(new Service
        {
            TestModeEnable = true,
            TestModeLang = language,
            Loader = new LocalizationLoaderResources { ResourceRoot = Path.Combine(RepositoryPaths.Root(), "assets") },
        });
        var notices = _host.App.CreateNode("Notices").AddComponent(new DataNotices { PreferencesFile = Prefs, CalmScenes = calmScenes });
        notices.Watch(_file);
        notices.Watch(_records);
        return notices;
    }

    private List<UiQuestionPopup> Open() => UiQuestionPopup.FindOpen(_host.App);

    /// <summary>
    /// Fails when no popup or more than one is open, so each use also checks that notices come one
    /// at a time.
    /// </summary>
    private string Shown() => Assert.Single(Open()).View!.Body.Text;

    [Fact]
    public void EachKindIsToldOnce_NamingEveryCopyKept_EarlierProblemsIncluded()
    {
        // Added before Start, while nobody listens to the event, so it can reach the notice only
        // through the Problems list.
        _records.Add(new StoreProblem(StoreProblemKind.SetAside, "game_state", "game_state.unreadable", "bad base64"));
        Start("en");
        // Same kind as the record's problem but from the other source: both copies must be named
        // in the one first popup, while the failed save below waits for the second.
        _file.Add(new StoreProblem(StoreProblemKind.SetAside, Prefs, Prefs + ".unreadable-1", "bad JSON"));
        _file.Add(new StoreProblem(StoreProblemKind.SaveFailed, Prefs, null, "No space left on device"));

        _host.Step();
        string first = Shown();
        Open()[0].Ok();
        _host.Step();
        string second = Shown();
        Open()[0].Ok();
        // Both kinds have been told by now, so neither this failure nor the newly set aside record
        // may open a popup, even after three steps.
        _file.Add(new StoreProblem(StoreProblemKind.SaveFailed, Prefs, null, "No space left on device"));
        _records.Add(new StoreProblem(StoreProblemKind.SetAside, "settings", "settings.unreadable", "bad"));
        _host.Step(3);

        // A record's copy is a key inside the preferences file, so the file follows in brackets; a
        // copied file is named by its path alone.
        Assert.Contains("\"game_state.unreadable\" (/data/prefs.json)", first);
        Assert.Contains("/data/prefs.json.unreadable-1", first);
        Assert.StartsWith("Some of your saved data was damaged", first);
        Assert.Equal("Your progress could not be saved (No space left on device). Please check that the data folder can be written to and that the disk is not full.", second);
        Assert.Empty(Open());
    }

    public static TheoryData<string, StoreProblemKind, string> Languages() => new()
    {
        { "de", StoreProblemKind.InUseElsewhere, "Dominoes läuft bereits" },
        { "fr", StoreProblemKind.ReadFailed, "n’ont pas pu être lues (Permission denied)" },
        { "nl", StoreProblemKind.RestoredFromBackup, "bewaard als /data/prefs.json.unreadable-1" },
        { "es", StoreProblemKind.SaveFailed, "No se ha podido guardar tu progreso (Permission denied)" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheNoticeIsInThePlayersLanguage(string language, StoreProblemKind kind, string expected)
    {
        Start(language);
        _file.Add(new StoreProblem(kind, Prefs, Prefs + ".unreadable-1", "Permission denied"));

        _host.Step();

        Assert.Contains(expected, Shown());
        // The title is looked up in the language Start has set, so a title left in another
        // language would fail.
        Assert.Equal(Texts.Get(DataNoticeTexts.TitleId), Assert.Single(Open()).View!.Title.Text);
    }

    [Fact]
    public void NoNoticeOpensOverAScreenThatIsNotCalm()
    {
        Start("en", "Menu");
        _file.Add(new StoreProblem(StoreProblemKind.SaveFailed, Prefs, null, "disk full"));
        _host.App.Scenes.Register("Loader", _ => { });
        _host.App.Scenes.Register("Menu", _ => { });
        _host.App.Scenes.LoadNow("Loader");

        // The notice must be held back, not dropped: the same problem, never added again, opens
        // its popup once Menu is loaded.
        _host.Step(5);
        Assert.Empty(Open());

        _host.App.Scenes.LoadNow("Menu");
        _host.Step();
        Assert.Single(Open());
    }
}
