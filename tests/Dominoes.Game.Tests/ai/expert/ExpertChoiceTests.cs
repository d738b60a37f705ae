/*
 * Checks that the ExpertOpponents setting decides a computer seat's level: the setting and the
 * stored level are written before the fixture builds and steps the game, then the controller is
 * asked about seat 1.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;
using Migration;

namespace Dominoes.Game.Tests.Ai.Expert;

public sealed class ExpertChoiceTests
{
    private readonly MatchFixture _game = new(GameModeType.Block, players: 2);

    [Theory]
    [InlineData(false, AiDifficultyLevel.Normal)]
    [InlineData(true, AiDifficultyLevel.Expert)]
    public void TheSettingsChoice_DecidesTheComputerSeatsLevel(bool expert, AiDifficultyLevel seats)
    {
        var settings = _game.Root.CreateChild("Settings").AddComponent(new PersistenceFactory(_game.Data.Cache).CreateSettings());
        settings.ExpertOpponents = expert;
        // Normal is stored in both cases, so Expert can only come from the setting.
        _game.Data.State.Ai.DifficultyLevel = AiDifficultyLevel.Normal;
        _game.Build();
        _game.Host.Step();

        var computer = _game.Controller.Mode.Players[1];
        Assert.Equal(seats, _game.Controller.GetDifficultyLevel(computer));
    }
}
