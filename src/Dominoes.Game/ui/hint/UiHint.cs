using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Ui.Hint;

/// <summary>
/// The hint: on the Hint button or the H key during the player's turn, the Expert's search runs from the player's
/// seat, off the frame loop, and its move is shown for a while: the tile is selected in the hand and a glow marks
/// the open end it goes to. A move that arrives after the turn has moved on is dropped.
/// </summary>
public sealed class UiHint : Component
{
    /// <summary>How long the suggestion stays marked.</summary>
    public float ShowSeconds { get; set; } = 2f;

    /// <summary>The glow at the suggested end; an interface element under the hint's canvas.</summary>
    public RectTransform? Marker { get; set; }

    public Button? HintButton { get; set; }

    /// <summary>Overrides the search budget; by default the sample count alone, off the clock.</summary>
    public ExpertBudget? Budget { get; set; }

    private Task<ExpertMove>? _search;
    private TurnStamp _askedAt;
    private ExpertMove? _shown;
    private float _shownFor;

    /// <summary>True while a search runs.</summary>
    public bool IsSearching => _search is { IsCompleted: false };

    /// <summary>The move being shown, if any.</summary>
    public ExpertMove? Suggestion => _shown;

    protected override void Start() => HintButton?.OnClick.AddListener(Request);

    protected override void Update()
    {
        if (App.Input.WasPressed(KeyboardKeys.H) || App.Input.WasPressed(GamepadButtons.Y))
            Request();
        if (_search is { IsCompleted: true } done)
        {
            _search = null;
            if (done.IsCompletedSuccessfully && TurnStamp.Now() == _askedAt)
                Show(done.Result);
        }
        UpdateMarker();
        // The answer arrives from a task, and the marker pulses: the loop must not rest meanwhile.
        if (IsSearching || _shown is not null)
            App.KeepAwake();
        // The turn's playable tiles as the player's controller keeps them: asking the rules every frame would
        // build a new list each time.
        if (HintButton is not null)
            HintButton.Interactable = !IsSearching && ActorControllerRegistry.Required.MyPlayer is { PlayableTilesInTurn.Count: > 0 };
    }

    /// <summary>Starts a search for the player's move, when it is the player's turn and something can be played.</summary>
    public void Request()
    {
        if (IsSearching || !CanHint(out var player))
            return;
        var controller = GameController.Required;
        // What an Expert seat in the player's chair would search with: the same knowledge.
        var setting = controller.CreateExpertSetting(player.PlayerReference);
        var search = ExpertSearch.Prepare(controller.Mode, player.PlayerReference, setting.DrawsFromBoneyard, setting.Knowledge);
        // Seeded from the position and counted in samples alone, so asking twice shows the same move.
        var random = new Random(search.PositionSeed);
        var budget = Budget ?? ExpertBudget.Replayable;
        _askedAt = TurnStamp.Now();
        // The search works on copies alone, so it may run beside the frame loop.
        _search = Task.Run(() => search.Moves[search.Solve(random, budget)]);
    }

    private static bool CanHint(out PlayerController player)
    {
        player = ActorControllerRegistry.Required.MyPlayer!;
        return player is not null && GameController.Required is { Mode.IsMatchInProgress: true }
            && player.IsMyTurn() && player.GetPlayableTiles().Count > 0;
    }

    private void Show(ExpertMove move)
    {
        _shown = move;
        _shownFor = 0f;
        ActorControllerRegistry.Required.MyPlayer?.SelectTile(move.Tile);
    }

    private void UpdateMarker()
    {
        if (_shown is not { } move)
        {
            Marker?.Node.SetActive(false);
            return;
        }
        _shownFor += App.Clock.DeltaTime;
        if (_shownFor >= ShowSeconds || TurnStamp.Now() != _askedAt)
        {
            _shown = null;
            Marker?.Node.SetActive(false);
            return;
        }
        if (Marker is null)
            return;
        // Placed every frame: the end moves with the camera's glide and with the window's size.
        var local = Vector2.Zero;
        bool placed = TryScreenPointOf(move, out var screen) && Marker.Node.Parent?.RectTransform is { } parent
            && parent.ScreenToLocalPoint(screen, out local);
        Marker.Node.SetActive(placed);
        if (placed)
            Marker.LocalPosition = new Vector3(local, 0f);
        if (Marker.Node.GetComponent<Image>() is { } glow)
            glow.Color = glow.Color.WithAlpha(0.35f + (0.25f * MathF.Sin(_shownFor * 2f * MathF.PI * 1.5f)));
    }

    // The end's linker on the table; on an empty board the middle of the table, where the first tile goes.
    private bool TryScreenPointOf(ExpertMove move, out Vector2 screen)
    {
        screen = default;
        if (App.MainCamera is not { } camera)
            return false;
        if (move.Tail is not { } tail)
        {
            screen = camera.WorldToScreenPoint(Vector2.Zero);
            return true;
        }
        var registry = TileViewRegistry.Required;
        if (!registry.Contains(tail.Parent))
            return false;
        var linker = registry.Get(tail.Parent).OutwardLinker(tail.ConnectorIndex);
        if (linker is null)
            return false;
        screen = camera.WorldToScreenPoint(linker.Position);
        return true;
    }

    /// <summary>Which turn of which match it is: a suggestion made for one turn means nothing in another.</summary>
    private readonly record struct TurnStamp(GameMode? Mode, int Player, int TilesOnBoard, int HandSize)
    {
        public static TurnStamp Now()
        {
            GameMode? mode = GameController.Required.Mode;
            return mode is null || mode.Board is null
                ? default
                : new TurnStamp(mode, mode.CurrenPlayerIndex, mode.Board.TilesOnBoard, mode.GetCurrentPlayer().Hand.Count);
        }
    }
}
