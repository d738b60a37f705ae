using Dominoes.Engine.Instances;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Ui.Popup;

namespace Dominoes.Game.Ui.Notices;

/// <summary>
/// Tells the player, once for each kind, when stored data was set aside (naming where it was kept) or cannot be
/// saved: a popup on the next screen of <see cref="CalmScenes"/>, never while a scene is loading.
/// </summary>
public sealed class DataNotices : SingleInstance<DataNotices>
{
    public const string LogChannel = "Persistence";
    private readonly List<IStoreProblemSource> _sources = [];
    private readonly List<StoreProblem> _pending = [];
    private readonly HashSet<StoreProblemKind> _told = [];
    private UiQuestionPopup? _open;

    /// <summary>The preferences file the records live in, named for a record kept aside inside it.</summary>
    public string PreferencesFile { get; set; } = "";

    /// <summary>The scenes a notice may open over (screens that wait for the player); any scene when empty.</summary>
    public IReadOnlyCollection<string> CalmScenes { get; set; } = [];

    protected override bool SurvivesSceneLoads => true;

    /// <summary>Hears a source's problems: those it already has and each later one.</summary>
    public void Watch(IStoreProblemSource source)
    {
        _sources.Add(source);
        _pending.AddRange(source.Problems);
        source.ProblemAdded += _pending.Add;
    }

    protected override void Update()
    {
        if (_pending.Count == 0 || _open is { IsOpen: true } || (CalmScenes.Count > 0 && !CalmScenes.Contains(App.Scenes.ActiveSceneName))
            || App.Scenes.PendingSceneName is not null)
            return;
        var kind = _pending[0].Kind;
        var same = _pending.Where(p => p.Kind == kind).ToList();
        _pending.RemoveAll(p => p.Kind == kind);
        if (!_told.Add(kind)) return;
        string body = DataNoticeTexts.Body(kind, Detail(kind, same));
        if (same.FirstOrDefault(p => p.RestorePath is not null)?.RestorePath is { } restore)
            body += " " + DataNoticeTexts.RestoreHint(Path.GetFileName(restore));
        Log.Info(LogChannel, $"Notice shown: {kind}: {body}");
        _open = UiQuestionPopup.Show(App, DataNoticeTexts.Title, body);
    }

    protected override void OnDestroy()
    {
        foreach (var source in _sources) source.ProblemAdded -= _pending.Add;
    }

    private string Detail(StoreProblemKind kind, List<StoreProblem> problems)
    {
        if (kind is not (StoreProblemKind.SetAside or StoreProblemKind.RestoredFromBackup))
            return problems[0].Reason;
        var kept = problems.Where(p => p.KeptPath is not null).Select(p => Path.IsPathRooted(p.KeptPath)
            ? p.KeptPath!
            : $"\"{p.KeptPath}\" ({PreferencesFile})").Distinct();
        return string.Join(", ", kept);
    }
}
