/*
 * Tests the move hint in a seeded two-player match. A request starts a search that goes on outside
 * the host's frames, and a later frame publishes its answer as Suggestion, or drops it if the turn
 * has passed. Build creates the match and the hint, StepUntil runs frames until a condition holds,
 * and Ask combines a request with the wait for its answer.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.Game.Ui.Hint;

namespace Dominoes.Game.Tests.Ui.Hint;

public sealed class UiHintTests
{
    private readonly MatchFixture _game = new(GameModeType.AllFives, players: 2, seed: 3);

    [Fact]
    public void TheHKey_OnThePlayersTurn_SelectsAPlayableTile_AndDropsItWhenShownLongEnough()
    {
        var hint = Build();
        StepUntil(() => _game.Human.IsMyTurn() && _game.Human.GetPlayableTiles().Count > 0);

        _game.Host.PressKeys(KeyboardKeys.H);
        StepUntil(() => hint.Suggestion is not null);

        var move = hint.Suggestion!.Value;
        Assert.Contains(move.Tile, _game.Human.GetPlayableTiles());
        Assert.Same(move.Tile, _game.Human.SelectedTileInHand);
        // The tail may be null, in which case there is no value to match.
        Assert.True(move.Tail is null || move.Tile.HasConnectorWithValue(move.Tail.Value));
        // Runs slightly past the display time, so the check does not fall on the very frame of
        // expiry.
        _game.Host.RunFor(hint.ShowSeconds + 0.1f);
        Assert.Null(hint.Suggestion);
    }

    [Fact]
    public void AskingAgainInOnePosition_ShowsTheSameMove()
    {
        // Counted in samples alone, as the game's own hint is, so a busy machine cannot cut a search short; and so few
        // deals that searches drawn from different random sources would soon disagree.
        var hint = Build(new ExpertBudget(Samples: 2, TimeLimit: null));
        // With a single playable tile the answers would agree trivially, so at least two are
        // required.
        StepUntil(() => _game.Human.IsMyTurn() && _game.Human.GetPlayableTiles().Count > 1);

        var first = Ask(hint);
        for (int again = 0; again < 6; again++)
        {
            _game.Host.RunFor(hint.ShowSeconds + 0.1f);
            Assert.Null(hint.Suggestion);
            var next = Ask(hint);
            // Each earlier suggestion has expired by now, so this answer comes from a new search
            // and not from one still on show.
            Assert.Same(first.Tile, next.Tile);
            Assert.Equal(first.Tail, next.Tail);
        }
    }

    [Fact]
    public void OutsideThePlayersTurn_AHintIsNotSearchedFor()
    {
        var hint = Build();
        StepUntil(() => !_game.Human.IsMyTurn() && _game.Controller.Mode.IsMatchInProgress);

        hint.Request();

        // Checked before any frame runs: the request itself must refuse to start a search.
        Assert.False(hint.IsSearching);
        _game.Host.Step();
        Assert.Null(hint.Suggestion);
    }

    [Fact]
    public void ASuggestionThatArrivesAfterTheTurnMovedOn_IsDropped()
    {
        var hint = Build();
        StepUntil(() => _game.Human.IsMyTurn() && _game.Human.GetPlayableTiles().Count > 0);
        hint.Request();
        // The player plays before the search has been looked at: the turn is over when the answer comes.
        var tile = _game.Human.GetPlayableTiles()[0];
        _game.Human.PlayTurn(_game.Controller.Mode.Board.FindAnyTailForTile(tile), tile);
        // Waits without stepping the host, so the answer is ready but not yet looked at. The next
        // frame is the first that can see it, and by then the turn is over.
        SpinWait.SpinUntil(() => !hint.IsSearching, TimeSpan.FromSeconds(10));

        _game.Host.Step();

        Assert.Null(hint.Suggestion);
    }

    private ExpertMove Ask(UiHint hint)
    {
        hint.Request();
        StepUntil(() => hint.Suggestion is not null);
        return hint.Suggestion!.Value;
    }

    private UiHint Build(ExpertBudget? budget = null)
    {
        _game.Build();
        var hint = _game.Root.CreateChild("Hint").AddComponent(new UiHint
        {
            Budget = budget ?? new ExpertBudget(Samples: 100, TimeLimit: TimeSpan.FromSeconds(5)),
        });
        _game.Host.Step();
        return hint;
    }

    private void StepUntil(Func<bool> condition)
    {
        // Gives up after 2000 frames, and the assertion then reports the failure instead of
        // hanging. Frames past the first 200 or so sleep a millisecond each, which gives the
        // search real time to finish.
        for (int frame = 0; frame < 2000 && !condition(); frame++)
        {
            _game.Host.Step();
            Thread.Sleep(frame > 200 ? 1 : 0);
        }
        Assert.True(condition(), "the condition never held");
    }
}
