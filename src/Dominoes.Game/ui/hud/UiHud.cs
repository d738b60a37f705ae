using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Advertising;
using Dominoes.Game.Ui.Navigation;
using DominoLogic;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// The buttons and counters of the heads-up display. Home (or the back key) leaves for the menu and New game
/// starts afresh, each asking first while a game is under way, since the running game would be left or lost.
/// </summary>
public sealed class UiHud : Component, IEscButtonHandler
{
    public Button? HomeButton { get; set; }

    public Button? SettingsButton { get; set; }

    /// <summary>Absent in layouts without one.</summary>
    public Button? NewGameButton { get; set; }

    public Node? BoneyardCountParent { get; set; }

    public Node? BoardCountParent { get; set; }

    public Label? BoneyardCount { get; set; }

    public Label? BoardCount { get; set; }

    /// <summary>
    /// While one of these is shown the counters step aside: the result cards reach up to their row, and between hands
    /// their counts say nothing.
    /// </summary>
    public Node[] CountersCovers { get; set; } = [];

    public HudQuestion PopupQuitConfirmation { get; } = new();

    public HudQuestion PopupNewGameConfirmation { get; } = new();

    /// <summary>Puts a question to the player (the game's question popup).</summary>
    public Action<HudQuestion>? Ask { get; set; }

    /// <summary>Opens the settings panel of the screen.</summary>
    public Action? OpenSettings { get; set; }

    public IAdvertising Advertising { get; set; } = NoAdvertising.Instance;

    protected override void Awake()
    {
        HomeButton?.OnClick.AddListener(OnHome);
        SettingsButton?.OnClick.AddListener(OnSettings);
        if (NewGameButton is not null)
        {
            NewGameButton.OnClick.AddListener(OnNewGame);
            Advertising.ShowInterstitialAds();
        }
        PopupQuitConfirmation.OnOk.AddListener(GoToMenu);
        PopupNewGameConfirmation.OnOk.AddListener(StartNewGame);
    }

    protected override void Start() => EscButton.Required.PushHandler(this);

    public void OnEscButtonPressed() => OnHome();


    public void OnHome()
    {
        // Leaving keeps the game saved for later; without a way to ask, going is harmless.
        if (HasSavedGame() && Ask is not null) Ask(PopupQuitConfirmation);
        else GoToMenu();
    }

    public void OnNewGame()
    {
        if (NewGameButton is null) return;
        if (!HasSavedGame()) StartNewGame();
        else if (Ask is not null) Ask(PopupNewGameConfirmation);
        // A new game over the running one loses it: without a way to ask, the game stays.
        else Log.Warning("Ui", "The heads-up display has no question popup; the game in progress stays.");
        Advertising.ShowInterstitialAds();
    }

    public void OnSettings() => OpenSettings?.Invoke();

    protected override void Update()
    {
        // The pad's Start asks to leave the table, as long as nothing is open over it.
        if (App.Input.WasPressed(GamepadButtons.Start) && EscButton.Required.IsTop(this)) OnHome();
        if (ActorControllerRegistry.Required.MyPlayer is null || Array.Exists(CountersCovers, c => c.ActiveInHierarchy))
        {
            BoneyardCountParent?.SetActive(false);
            BoardCountParent?.SetActive(false);
            return;
        }
        var config = GameData.Required.GetCurrentModeConfig();
        GameMode? mode = GameController.Required.Mode;
        bool boneyard = config.IsBoneyardCounterVisible;
        BoneyardCountParent?.SetActive(boneyard);
        if (boneyard && BoneyardCount is not null) BoneyardCount.Text = Decimal(mode?.Boneyard.Count ?? 0);
        bool board = config.IsBoardCounterVisible;
        BoardCountParent?.SetActive(board);
        // Blank on an empty table: the count kept from the last hand's final play says nothing about this one.
        if (board && BoardCount is not null)
            BoardCount.Text = mode is not { Board.TilesOnBoard: > 0 } ? "" : Decimal(mode is GameModeAllFives fives ? fives.LastScoreOnBoard : 0);
    }

    private void GoToMenu()
    {
        GameEventsDispatcher.Required.Emit<IMenuLoadRequest>(e => e.OnMenuLoadRequest());
        SceneLoader.Required.Load(SceneType.Menu);
    }

    private void StartNewGame()
    {
        Advertising.ShowFullscreenStartGameBanner();
        GameController.Required.StartGame();
    }

    private static bool HasSavedGame() => GameData.Required.GetCurrentModeState()?.IsSavedGame() == true;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
