using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;

namespace Dominoes.Game.Tests.Match;

[Collection("DataCacheTests")]
public class ExpertReplayTests
{
    [Fact]
    public void SeededGameOfExpertSeats_ReplaysMoveForMove_WhileCoresAreBusy()
    {
        var idle = PlaySeededGame();

        // Busy cores slow the searches down; a seeded search must not care how long it took.
        using var stop = new CancellationTokenSource();
        var spinners = Enumerable.Range(0, 2)
            .Select(_ => new Thread(() => { while (!stop.IsCancellationRequested) Thread.SpinWait(1000); }) { IsBackground = true })
            .ToList();
        List<string> busy;
        try
        {
            spinners.ForEach(thread => thread.Start());
            busy = PlaySeededGame();
        }
        finally
        {
            stop.Cancel();
            spinners.ForEach(thread => thread.Join());
        }

        Assert.Contains(idle, move => move.Contains(" plays ", StringComparison.Ordinal));
        Assert.Equal(idle, busy);
    }

    // Through the same match setup as the game screen, every seat the Expert; a low goal keeps it to a few hands.
    private static List<string> PlaySeededGame()
    {
        var f = new MatchFixture(GameModeType.Draw, players: 4, frameSeconds: 0.5f, seed: 21);
        f.ModeState.GoalScore = 30;
        f.Build(allSeatsComputer: true, autoContinue: 0f);
        f.Controller.SeatDifficulty = _ => AiDifficultyLevel.Expert;
        var moves = f.Root.AddComponent<MoveRecorder>();

        f.Host.Until(() => SearchesEnded(f) && f.Log.GameFinishes.Count > 0, 24 * 3600f, "the Expert game's end");

        return [.. moves.Moves];
    }

    // Headless frames pass far faster than a search does: holding each frame until the seats' searches end keeps
    // the frame time a search takes as short as it is in the window.
    private static bool SearchesEnded(MatchFixture f)
    {
        bool Thinking() => f.Actors.SeatsOrder.Any(seat => f.Actors.GetBySeatType(seat) is Dominoes.Game.Match.Actors.AiController { IsThinking: true });
        Assert.True(SpinWait.SpinUntil(() => !Thinking(), TimeSpan.FromSeconds(60)), "a search never ended");
        return true;
    }
}
