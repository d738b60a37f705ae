using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using DominoLogic;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// The hand by keyboard, doing what the pointer does: Left and Right select among the playable tiles, Up, Down and
/// Tab pick among the open ends that take the selected tile (the table highlights that end alone), Enter plays it
/// there, Space or D draws the first tile of the boneyard when a draw is allowed. On a gamepad the D-pad does what
/// the arrows do, A plays and X draws.
/// </summary>
public sealed class UiHandKeyboard : Component
{
    private readonly List<TileConnector> _ends = [];
    private TileConnector? _chosen;

    public required UiMyHandTileList Strip { get; init; }

    public IDrawSource? Boneyard { get; set; }

    /// <summary>Answers a key the hand has no move for.</summary>
    public UiHandRefusal? Refusal { get; set; }

    /// <summary>The open end picked for the selected tile; null until one is picked or once it no longer takes it.</summary>
    public TileConnector? ChosenTail
    {
        get
        {
            if (_chosen is null || Me?.SelectedTileInHand is not { } tile) return null;
            FittingEnds(tile);
            return _ends.Contains(_chosen) ? _chosen : null;
        }
    }

    private static PlayerController? Me => ActorControllerRegistry.Required.MyPlayer;

    protected override void Update()
    {
        // A card, popup or panel over the table has the keys; the hand waits under it.
        if (App.Focus.TakesKeys) return;
        var input = App.Input;
        if (input.WasPressed(KeyboardKeys.Right) || input.WasPressed(GamepadButtons.Right)) MoveSelection(+1);
        if (input.WasPressed(KeyboardKeys.Left) || input.WasPressed(GamepadButtons.Left)) MoveSelection(-1);
        if (input.WasPressed(KeyboardKeys.Down) || input.WasPressed(KeyboardKeys.Tab) || input.WasPressed(GamepadButtons.Down)) MoveEnd(+1);
        if (input.WasPressed(KeyboardKeys.Up) || input.WasPressed(GamepadButtons.Up)) MoveEnd(-1);
        if (input.WasPressed(KeyboardKeys.Enter) || input.WasPressed(GamepadButtons.A)) Play();
        if (input.WasPressed(KeyboardKeys.Space) || input.WasPressed(KeyboardKeys.D) || input.WasPressed(GamepadButtons.X)) Draw();
    }

    /// <summary>Selects the next (or previous) playable tile of the strip, as a tap on it would.</summary>
    public void MoveSelection(int step)
    {
        var playable = Strip.ActualViews.Where(v => v.IsPlayable).ToList();
        if (playable.Count == 0)
        {
            Refusal?.RefuseKey(Strip.ActualViews);
            return;
        }
        int current = playable.FindIndex(v => ReferenceEquals(v.Tile, Me?.SelectedTileInHand));
        int next = current < 0 ? (step > 0 ? 0 : playable.Count - 1) : (current + step + playable.Count) % playable.Count;
        playable[next].OnSelect();
        _chosen = null;
        if (playable[next].Tile is { } tile) Strip.ScrollIntoView(tile);
    }

    /// <summary>Picks the next (or previous) open end that takes the selected tile; selects a tile first if none is.</summary>
    public void MoveEnd(int step)
    {
        if (Me?.SelectedTileInHand is null) MoveSelection(+1);
        if (Me?.SelectedTileInHand is not { } tile) return;
        FittingEnds(tile);
        if (_ends.Count == 0) return;
        int current = _chosen is null ? -1 : _ends.IndexOf(_chosen);
        int next = current < 0 ? (step > 0 ? 0 : _ends.Count - 1) : (current + step + _ends.Count) % _ends.Count;
        _chosen = _ends[next];
    }

    /// <summary>Plays the selected tile on the picked end, else on the first end that takes it.</summary>
    public void Play()
    {
        if (Me?.SelectedTileInHand is not { } tile)
        {
            if (!Strip.ActualViews.Any(v => v.IsPlayable)) Refusal?.RefuseKey(Strip.ActualViews);
            return;
        }
        var tail = ChosenTail;
        if (tail is null)
        {
            FittingEnds(tile);
            tail = _ends.FirstOrDefault();
        }
        if (HumanTilePlay.TryPlay(tile, tail, Strip.GetScreenPositionFor(tile))) _chosen = null;
    }

    public void Draw()
    {
        if (Boneyard?.FirstDrawableTile() is { } tile) Boneyard.OnDropTile(tile);
    }

    private void FittingEnds(Tile tile)
    {
        _ends.Clear();
        if (GameController.Required.Mode is not { } mode) return;
        foreach (var tail in mode.Board.GetTailConnectors())
            if (tile.HasConnectorWithValue(tail.Value) && !_ends.Contains(tail)) _ends.Add(tail);
    }
}
