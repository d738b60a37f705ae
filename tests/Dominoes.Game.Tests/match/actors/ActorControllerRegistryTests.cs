/*
 * Checks how the registry gives seats and controllers to the players of a match. Players take
 * seats in the order they are added, following the list given to SetSeatsOrder; index 0 becomes
 * the human's PlayerController unless the table is built with computers in all seats. The fixture
 * fills the registry during its first step, and the tests then read it or change it directly.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Tests.Match.Support;
using DominoLogic;

namespace Dominoes.Game.Tests.Match.Actors;

public class ActorControllerRegistryTests
{
    [Fact]
    public void FourPlayers_HumanAtBottom_ComputersLeftTopRight()
    {
        var f = new MatchFixture(GameModeType.Draw, players: 4);
        f.Build();
        f.Host.Step();
        var players = f.Controller.Mode.Players;

        Assert.Same(players[0], f.Human.PlayerReference);
        Assert.Equal(ActorSeatType.Bottom, f.Human.SeatType);
        Assert.Equal([typeof(PlayerController), typeof(AiController), typeof(AiController), typeof(AiController)],
            f.Actors.GetAll().Select(a => a.GetType()));
        // GetAll returns the actors in player order, so seats and controller types can be compared
        // by index.
        Assert.Equal([ActorSeatType.Bottom, ActorSeatType.Left, ActorSeatType.Top, ActorSeatType.Right],
            f.Actors.GetAll().Select(a => a.SeatType));
        Assert.Same(players[2], f.Actors.GetBySeatType(ActorSeatType.Top)!.PlayerReference);
        // Partners sit opposite each other.
        Assert.Equal(f.Human.PlayerReference.Team, f.Actors.GetBySeatType(ActorSeatType.Top)!.PlayerReference.Team);
    }

    [Fact]
    public void TwoPlayers_LeaveTheSideSeatsEmpty()
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Build();
        f.Host.Step();
        // An unused seat gives null and not an exception, so callers have to allow for it.
        Assert.Null(f.Actors.GetBySeatType(ActorSeatType.Left));
        Assert.Same(f.Controller.Mode.Players[1], f.Actors.GetBySeatType(ActorSeatType.Top)!.PlayerReference);
    }

    [Fact]
    public void MorePlayersThanSeats_Fails()
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Build();
        f.Host.Step();
        // The two-player game has already filled its seats. Without Clear the first Add below
        // would be the one that fails.
        f.Actors.Clear();
        f.Actors.SetSeatsOrder([ActorSeatType.Bottom, ActorSeatType.Top]);
        f.Actors.Add(new Player(null, 0));
        f.Actors.Add(new Player(null, 1));

        var error = Assert.Throws<ArgumentException>(() => f.Actors.Add(new Player(null, 0)));
        Assert.StartsWith("No seat for player index 2. Number of seats: 2", error.Message);
        // The refused player must leave no trace: the count stays at the two that had seats.
        Assert.Equal(2, f.Actors.Count);
    }

    [Fact]
    public void Clear_DestroysTheActorsAndForgetsTheHuman()
    {
        var f = new MatchFixture(GameModeType.Draw);
        f.Build();
        f.Host.Step();
        // Copies the list first, because the registry no longer has the actors once it is cleared.
        var actors = f.Actors.GetAll().ToList();

        f.Actors.Clear();
        f.Host.Step();

        Assert.Null(f.Actors.MyPlayer);
        Assert.Equal(0, f.Actors.Count);
        Assert.All(actors, a => Assert.True(a.IsDestroyed));
    }

    [Fact]
    public void AllSeatsComputer_PlaysSeatZeroToo()
    {
        var f = new MatchFixture(GameModeType.Block);
        f.Build(allSeatsComputer: true, autoContinue: 0f);
        f.Host.Until(() => f.Log.Count("game-finished") == 1, 3000f);

        // With no human there is no MyPlayer, yet the game must still run to its end and be
        // counted.
        Assert.Null(f.Actors.MyPlayer);
        Assert.All(f.Actors.GetAll(), a => Assert.IsType<AiController>(a));
        Assert.Equal(1, f.ModeState.Statistics.Played);
    }
}
