using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Hud;

namespace Dominoes.Game.Tests.Ui.Hud;

/// <summary>Every seat's plate: who sits there, on which side, how many tiles it holds, whose turn it is.</summary>
public sealed class SeatPlateTests
{
    public static TheoryData<int, ActorSeatType, string, bool> Seats => new()
    {
        { 2, ActorSeatType.Bottom, UiSeatPlate.YouId, true },
        { 2, ActorSeatType.Top, UiSeatPlate.ComputerId, false },
        { 4, ActorSeatType.Bottom, UiSeatPlate.YouId, true },
        { 4, ActorSeatType.Top, UiSeatPlate.PartnerId, true },
        { 4, ActorSeatType.Left, UiSeatPlate.LeftId, false },
        { 4, ActorSeatType.Right, UiSeatPlate.RightId, false },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    // The fixture loads no string tables, so a name reads as its identifier.
    public void APlate_NamesItsSeat_ShowsItsTeamAndItsTileCount(int players, ActorSeatType seat, string nameId, bool myTeam)
    {
        var f = new HudFixture(GameModeType.Block, players);
        var plate = Plate(f, seat);
        var actor = f.Match.Actors.GetBySeatType(seat)!;

        Assert.True(plate.Content.ActiveSelf);
        Assert.Equal(nameId, plate.SeatName.Text);
        Assert.Equal(myTeam ? UiSeatPlate.MyTeamColor : UiSeatPlate.OtherTeamColor, plate.TeamStripe.Color);
        Assert.Equal(actor.PlayerReference.Hand.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), plate.TileCount.Text);
    }

    [Fact]
    public void WithTwoPlayers_TheSideSeatsHaveNoPlate()
    {
        var f = new HudFixture(GameModeType.Draw, 2);

        Assert.False(Plate(f, ActorSeatType.Left).Content.ActiveSelf);
        Assert.False(Plate(f, ActorSeatType.Right).Content.ActiveSelf);
    }

    [Fact]
    public void TheSeatOnTurnIsRinged_AndAComputerSeatShowsItThinksOnlyAfterAMoment()
    {
        var f = new HudFixture(GameModeType.Block, position: "p0 3-6 2-2 | p1 0-1 4-4 | board 6-6 | turn 1");
        var top = Plate(f, ActorSeatType.Top);
        var bottom = Plate(f, ActorSeatType.Bottom);
        // Held, the computer seat stays on its turn as long as the test needs.
        f.Match.Pause.Pause();
        f.Match.Host.Step();

        Assert.True(top.IsTurn);
        Assert.True(top.Ring.Enabled);
        Assert.False(bottom.Ring.Enabled);
        Assert.False(top.IsThinking);
        Assert.Equal("", top.Thinking.Text);

        // Its usual wait before a move is no sign of thinking yet.
        f.Match.Host.RunFor(top.ThinkingDelay - 0.2f);
        Assert.False(top.IsThinking);

        f.Match.Host.RunFor(0.3f);

        Assert.True(top.IsThinking);
        Assert.NotEqual("", top.Thinking.Text);
        Assert.False(bottom.IsThinking);

        // A tile drawn is a step of the turn: the wait starts again.
        var actor = f.Match.Actors.GetBySeatType(ActorSeatType.Top)!;
        actor.PlayerReference.Hand.Add(actor.PlayerReference.Hand[0]);
        f.Match.Host.Step();
        Assert.False(top.IsThinking);
        Assert.Equal("", top.Thinking.Text);
    }

    public static TheoryData<string, float, float, float, float, float, bool, float> Pauses => new()
    {
        // score, decide, open, take, close, fast: the longest stretch without a step, then a moment.
        { "a scoring turn, then the decision", 1f, 0.7f, 0.2f, 0.2f, 0.2f, false, 1.7f },
        { "a scoring turn, then opening the boneyard and drawing", 1f, 0.3f, 0.5f, 0.4f, 0.2f, false, 1.9f },
        { "closing the boneyard after a draw, then the decision", 0.1f, 0.7f, 0.1f, 0.1f, 1.5f, false, 2.2f },
        { "the fast pace shortens every wait alike", 1f, 0.7f, 0.2f, 0.2f, 0.2f, true, 0.68f },
    };

    [Theory]
    [MemberData(nameof(Pauses))]
    public void TheSignWaitsOutTheSeatsLongestUsualPause(string why, float score, float decide, float open, float take, float close,
        bool fast, float longest)
    {
        var config = new GameConfig
        {
            AiDelayIfTurnScore = score,
            AiDelayOnDecision = decide,
            AiDelayToOpenBoneyard = open,
            AiDelayToTakeFromBoneyard = take,
            AiDelayToCloseBoneyard = close,
            FastOpponentDelayScale = 0.4f,
        };

        Assert.True(MathF.Abs(longest + UiSeatPlate.Moment - UiSeatPlate.ThinkingAfter(config, fast)) < 1e-3f, why);
    }

    private static UiSeatPlate Plate(HudFixture f, ActorSeatType seat) => f.FindAll<UiSeatPlate>().Single(p => p.SeatType == seat);
}
