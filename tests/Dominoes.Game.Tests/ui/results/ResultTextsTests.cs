using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Results;
using Dominoes.TestSupport;

namespace Dominoes.Game.Tests.Ui.Results;

/// <summary>
/// What the end of a hand says, read off the screen: who won it and what it was worth, the pips left in each hand
/// labelled as pips, the points each side won, and the coin with its side's name.
/// </summary>
public sealed class ResultTextsTests
{
    public static TheoryData<string, string, string, string[]> Hands => new()
    {
        // Language, the human's hand, the computer's, and what the screen reads: why the hand ended, the headline, the
        // pips beside each side's tiles, the card's rows of pips left and of points won by each side, the name on the
        // coin and its points.
        { "en", "", "6-6 2-3", ["You played your last tile!", "You win the hand: +17", "0 pips left", "17 pips left", "0", "17", "+17", "0", "YOU", "+17"] },
        { "en", "5-4 1-0", "", ["The computer played its last tile.", "The computer wins the hand: +10", "10 pips left", "0 pips left", "10", "0", "0", "+10", "COMPUTER", "+10"] },
        { "en", "1-2 0-0", "6-5", ["Blocked: nobody can play.", "You win the hand: +8", "3 pips left", "11 pips left", "3", "11", "+8", "0", "YOU", "+8"] },
        { "en", "3-3", "4-2", ["Blocked: nobody can play.", "Equal pips: nobody scores this hand", "6 pips left", "6 pips left", "6", "6", "0", "0", "", "+0"] },
        { "fr", "", "6-6 2-3", ["Vous avez posé votre dernier domino\u00a0!", "Vous gagnez la manche\u00a0: +17", "0 points restants", "17 points restants", "0", "17", "+17", "0", "VOUS", "+17"] },
        { "fr", "4-4 4-0", "", ["L’ordinateur a posé son dernier domino.", "L’ordinateur gagne la manche\u00a0: +12", "12 points restants", "0 points restants", "12", "0", "0", "+12", "ORDINATEUR", "+12"] },
        { "fr", "1-2 0-0", "6-5", ["Manche bloquée\u00a0: plus personne ne peut jouer.", "Vous gagnez la manche\u00a0: +8", "3 points restants", "11 points restants", "3", "11", "+8", "0", "VOUS", "+8"] },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void TheEndOfAHand_SaysWhoWonItAndWhatItWasWorth(string language, string mine, string theirs, string[] expected)
    {
        var f = new ResultsFixture(GameModeType.Block, language: language);
        var registry = ActorControllerRegistry.Instance!;
        registry.MyPlayer!.PlayerReference.SetNewHand(TileText.NewTiles(mine));
        registry.GetBySeatType(ActorSeatType.Top)!.PlayerReference.SetNewHand(TileText.NewTiles(theirs));

        f.FinishMatch();
        f.Host.RunFor(f.MatchResult.AppearanceDelay + 0.5f);

        var explanation = f.Find<UiMatchFinishExplanation>();
        var card = f.MatchResult;
        string[] shown =
        [
            explanation.Reason!.Text, f.MatchFinish.TextFinalScore!.Text,
            explanation.MyTeamPoints!.Text, explanation.OppTeamPoints!.Text,
            card.MyTeamHand!.Text, card.OppTeamHand!.Text, card.MyTeamWon!.Text, card.OppTeamWon!.Text,
            f.Badge.SideText!.Text, f.Badge.ContentText!.Text,
        ];
        Assert.Equal(expected, shown);
        // The row of hand values says what they are.
        Assert.Equal(language == "en" ? "Pips left" : "Points restants", card.PipsRow!.Text);
    }

    [Fact]
    public void TheGameResult_SaysWhichSideReachedTheWinningScore()
    {
        var f = new ResultsFixture(GameModeType.Block, players: 4);
        int goal = f.Controller.Mode!.GoalScores;
        f.FinishGame(ActorControllerRegistry.Instance!.HumanTeam == 0 ? 1 : 0, DominoLogic.GameFinishedReason.EmptyHand);
        Assert.Equal($"The opponents reached {goal} first", f.GameResult.Headline!.Text);
    }
}
