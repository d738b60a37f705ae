/*
 * Walks one headless game through the consent, menu and game screens in each supported language
 * and compares the labels with the shipped tables. The expected texts come from TableOf, which
 * reads the language's files directly instead of asking the running service, so a screen that fell
 * back to English is caught wherever the two texts differ. At the end the log and the visible
 * labels are searched for traces of missing texts.
 */
using Dominoes.Engine.Headless;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Persistence;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Tests.Localization;

/// <summary>Today's screens in every language: each text comes from the tables, none is missing.</summary>
public sealed class ScreenTextsTests
{
    private readonly MemoryPreferencesStore _store = new();
    private readonly HeadlessHost _host;

    public ScreenTextsTests()
    {
        _host = new HeadlessHost(frameSeconds: 1f / 30f, preferences: _store);
    }

    /// <summary>
    /// The cases follow the supported codes, so a newly added language is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Languages() => [.. SupportedLanguages.Codes];

    [Theory]
    [MemberData(nameof(Languages))]
    public void ConsentMenuAndGame_ShowTheLanguagesOwnTexts(string code)
    {
        var table = TableOf(code);
        GameScenes.Start(_host.App, new GameStartOptions { Language = code });
        _host.Until(() => _host.App.Scenes.ActiveSceneName == SceneNames.Consent, 2f, "the consent screen");
        _host.Step();
        Assert.Contains(table.Get(StringIds.ConsentDesc), Texts());
        Assert.Contains(table.Get(StringIds.Accept), Texts());

        _host.App.Scenes.Load(SceneNames.Menu);
        _host.Until(() => _host.App.Scenes.ActiveSceneName == SceneNames.Menu, 2f, "the menu");
        _host.Step();
        Assert.Contains(table.Get(UiKit.GameTitleId), Texts());

        GameData.Instance!.State.CurrentModeType = GameModeType.AllFives;
        _host.App.Scenes.Load(SceneNames.Game);
        _host.Until(() => GameController.Instance?.Mode is not null, 2f, "the game screen");
        _host.RunFor(3f);
        // Hidden labels count here, since the replay button need not be showing three seconds into
        // a game.
        Assert.Contains(table.Get(StringIds.PlayAgain), Texts(includeHidden: true));

        // The log covers the whole walk, so this also catches a failed lookup on a screen that has
        // since been left.
        Assert.DoesNotContain(_host.Log.Entries, e => e.Message.EndsWith(" not found!"));
        // A missing text is shown as its name in brackets, so a pair of brackets on a label gives
        // it away.
        Assert.DoesNotContain(Texts(), text => text.Contains('[') && text.Contains(']'));
    }

    private List<string> Texts(bool includeHidden = false)
    {
        var labels = new List<Label>();
        foreach (var root in _host.App.Roots) root.GetComponentsInChildren(labels, includeHidden);
        return [.. labels.Select(l => l.Text)];
    }

    /// <summary>
    /// AddJsonData adds to what is already there, so all documents of the language end up in one
    /// table.
    /// </summary>
    private static LocalizationData TableOf(string code)
    {
        var data = new LocalizationData();
        foreach (string path in Directory.GetFiles(Path.Combine(RepositoryPaths.Root(), "assets", "Localization", "Brimmon", code), "*.json"))
            data.AddJsonData(File.ReadAllText(path));
        return data;
    }
}
