/*
 * Lays out the tiles still in hand when a hand ends, then writes the headline under a longer
 * delay. Both finish events clear the previous display through TakeDown before starting ShowTiles,
 * and only a finished hand also starts ShowFinalScore. After its wait, ShowTiles calls BuildIcons,
 * which sorts the tiles by side and has CreateIcon place each one. The list of icons ties these
 * together: CreateIcon fills it and TakeDown destroys and empties it.
 */
using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Opponents;
using DominoLogic;

namespace Dominoes.Game.Ui.Results;

/// <summary>
/// At the end of a hand, the tiles left in every hand fly out of the hands into two rows, the human's side's and
/// the other side's, and a line tells who won the hand and what it was worth.
/// </summary>
public sealed class UiMatchFinish : UiResultCard, IMatchFinished, IGameFinished
{
    private readonly List<UiMatchFinishTileIcon> _icons = new();

    public UiMyHandTileList? MyHand { get; set; }

    public UiProxyHandTileList[] OtherHands { get; set; } = [];

    public float DelayAfterMatchFinishEvent { get; set; } = 1f;

    public float DelayToShowFinalScore { get; set; } = 1.2f;

    /// <summary>Builds one icon: a node with a <see cref="UiMatchFinishTileIcon"/>, pivot at its top left.</summary>
    public NodeTemplate? Template { get; set; }

    public RectTransform? MyTeamAnchor { get; set; }

    public RectTransform? OppTeamAnchor { get; set; }

    public int NumberOfTilesInRow { get; set; } = 5;

    /// <summary>Who won the hand and what it was worth.</summary>
    public Label? TextFinalScore { get; set; }

    public IReadOnlyList<UiMatchFinishTileIcon> Icons => _icons;

    public void OnMatchFinished(int betterTeam)
    {
        // Worked out now and handed to the sequence, so the text tells the hands as they stood at
        // the event, whatever the mode holds after the wait.
        string headline = Headline();
        TakeDown();
        Show(ShowTiles());
        Show(ShowFinalScore(headline));
    }

    public void OnGameFinished(int winningTeam, GameFinishedReason reason)
    {
        // Returning before TakeDown leaves whatever is already on show untouched.
        if (reason == GameFinishedReason.ScoreGoalReached) return;
        TakeDown();
        Show(ShowTiles());
    }

    protected override void TakeDown()
    {
        base.TakeDown();
        if (TextFinalScore is not null) TextFinalScore.Text = "";
        foreach (var icon in _icons) icon.Node.Destroy();
        _icons.Clear();
        // Each of these nodes is switched on, whatever state it had before.
        foreach (var node in HideOnShow) node.SetActive(true);
    }

    private static string Headline() =>
        GameController.Required.Mode is { } mode ? ResultTexts.HandHeadline(HandOutcome.Of(mode, MyTeam), mode.Players.Count) : "";

    private IEnumerator ShowTiles()
    {
        yield return Wait(DelayAfterMatchFinishEvent);
        ShowContent();
        BuildIcons();
    }

    private IEnumerator ShowFinalScore(string headline)
    {
        // Counted from the event, not from the tiles: by default 1 + 1.2 = 2.2 seconds.
        yield return Wait(DelayAfterMatchFinishEvent + DelayToShowFinalScore);
        if (TextFinalScore is not null) TextFinalScore.Text = headline;
    }

    private void BuildIcons()
    {
        if (Template is null || MyTeamAnchor is null || OppTeamAnchor is null) return;
        // One running index per side, so hands of the same side share a row: after three tiles of
        // MyHand, a partner's first tile gets index 3.
        int mine = 0, theirs = 0;
        if (MyHand is not null)
            foreach (var view in MyHand.ActualViews)
                if (view.Tile is { } tile) CreateIcon(view.Node, tile, MyTeamAnchor, mine++);
        int myTeam = MyTeam;
        foreach (var hand in OtherHands)
        {
            if (ActorControllerRegistry.Required.GetBySeatType(hand.SeatType) is not { } actor) continue;
            bool partner = actor.PlayerReference.Team == myTeam;
            foreach (var view in hand.ActualViews)
            {
                if (view.Tile is not { } tile) continue;
                if (partner) CreateIcon(view.Node, tile, MyTeamAnchor, mine++);
                else CreateIcon(view.Node, tile, OppTeamAnchor, theirs++);
            }
        }
    }

    private void CreateIcon(Node handView, Tile tile, RectTransform anchor, int index)
    {
        var copy = Template!.Instantiate(App, anchor.Node);
        if (copy.GetComponent<UiMatchFinishTileIcon>() is not { } icon)
        {
            Log.Error("Ui", $"{this}: the icon template makes no {nameof(UiMatchFinishTileIcon)}");
            copy.Destroy();
            return;
        }
        if (handView.RectTransform is { } from)
        {
            // Start where the hand showed the tile: the icon's centre on the hand tile's centre.
            var size = copy.RectTransform!.WorldSize;
            var pivot = copy.RectTransform.Pivot;
            // Position places the pivot, so the centre is shifted by the pivot's offset from 0.5:
            // a pivot of (0, 1) on a 40 by 80 icon gives (-20, +40).
            var corner = from.WorldCenter + new System.Numerics.Vector2((pivot.X - 0.5f) * size.X, (pivot.Y - 0.5f) * size.Y);
            copy.Transform.Position = new System.Numerics.Vector3(corner, 0f);
        }
        copy.SetActive(true);
        icon.SetTileIcon(tile);
        int n = NumberOfTilesInRow;
        // With five in a row, index 7 goes to MoveTo(2, 1). Zero or less keeps all in a single row
        // and avoids a division by zero.
        if (n > 0) icon.MoveTo(index % n, index / n);
        else icon.MoveTo(index, 0);
        _icons.Add(icon);
    }
}
