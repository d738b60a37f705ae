using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;
using Dominoes.Engine.Scenes;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Scenes;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Navigation;
using Dominoes.Game.Ui.Popup;
using DominoLogic;
using Migration;

namespace Dominoes.Game.Tests.Ui.Menu;

/// <summary>The real scenes on the headless engine, brought to the menu (or a table) with consent recorded.</summary>
public sealed class MenuHost
{
    public MenuHost(IPreferencesStore? store = null, bool consent = true, ITextMeasurer? textMeasurer = null)
    {
        Store = store ?? new MemoryPreferencesStore();
        if (consent) Store.SetInt(loading.ConsentPreferenceKey, 1);
        Host = new HeadlessHost(preferences: Store, textMeasurer: textMeasurer);
        Cache = new DataCacheService(Store);
    }

    public IPreferencesStore Store { get; }
    /// <summary>The records of <see cref="Store"/>, handed to the game as the desktop host hands its own.</summary>
    public DataCacheService Cache { get; }
    public HeadlessHost Host { get; }
    public Application App => Host.App;
    public string Scene => App.Scenes.ActiveSceneName;
    public GameData Data => GameData.Instance!;

    public void Start(GameStartOptions? options = null) =>
        GameScenes.Start(App, (options ?? new GameStartOptions { Language = "en" }) with { Persistence = new PersistenceFactory(Cache) });

    /// <summary>Starts the game and waits on the menu until its entrance has run.</summary>
    public UiMenu ToMenu(Action<GameData>? before = null)
    {
        Start();
        Host.Until(() => GameData.Instance is not null, 1f);
        before?.Invoke(Data);
        Host.Until(() => Scene == SceneNames.Menu, 4f, "the menu");
        Host.Step(2);
        return Find<UiMenu>();
    }

    public T Find<T>() where T : class =>
        App.Roots.Select(r => r.GetComponentInChildren<T>(includeInactive: true)).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException(typeof(T).Name + " is not on the screen.");

    /// <summary>The question asked last, while it stands; none when no question is open.</summary>
    public UiQuestionPopup? Question => UiQuestionPopup.FindOpen(App).LastOrDefault();

    public UiMenuButton MenuButton(GameModeType type) => Find<UiMenu>().Buttons[Data.Config.MenuButtonsOrder.IndexOf(type)];

    /// <summary>A game of the variant left in progress, as a player who quit mid-game leaves it.</summary>
    public GameMode SaveGameInProgress(GameModeType type, int goal = 150)
    {
        GameMode game = type switch
        {
            GameModeType.AllFives => new GameModeAllFives(null),
            GameModeType.Draw => new GameModeDraw(null),
            _ => new GameModeBlock(null),
        };
        game.StartGameMode(goal, 2);
        Data.GetModeState(type)!.KeepSavingGame(game);
        return game;
    }

    public void Back()
    {
        Host.PressBack();
        Host.Step();
    }

    public bool NoErrors() => !Host.Log.Entries.Any(e => e.Level >= Engine.Logging.LogLevel.Error);
}
