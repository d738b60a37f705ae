using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Yardstick;
using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// A yardstick for the simulator, never offered to players: flat Monte-Carlo over deals that fit the passes and
/// draws seen, every move played out greedily (see <see cref="FlatMonteCarloSearch"/>).
/// </summary>
public sealed class AiFlatMonteCarlo : AiBase
{
    private readonly ExpertSetting _setting;

    public AiFlatMonteCarlo(GameMode mode, Player player, ExpertSetting setting)
        : base(mode, player)
    {
        _setting = setting;
    }

    public override AiDecision DecideInternal()
    {
        var search = FlatMonteCarloSearch.Prepare(Mode, Player, _setting.DrawsFromBoneyard, _setting.Knowledge);
        var move = search.Moves[search.Solve(_setting.Random, _setting.Budget.Samples)];
        return new AiDecision(move.Tile, move.Tail);
    }
}
