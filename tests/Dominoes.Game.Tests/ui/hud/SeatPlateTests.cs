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

        f.Match.Host.RunFor(UiSeatPlate.ThinkingDelay + 0.1f);

        Assert.True(top.IsThinking);
        Assert.NotEqual("", top.Thinking.Text);
        Assert.False(bottom.IsThinking);
    }

    private static UiSeatPlate Plate(HudFixture f, ActorSeatType seat) => f.FindAll<UiSeatPlate>().Single(p => p.SeatType == seat);
}
