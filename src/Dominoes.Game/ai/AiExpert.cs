using Dominoes.Game.Ai.Expert;
using DominoLogic;

namespace Dominoes.Game.Ai;

/// <summary>
/// Searches every legal move over many deals of the hidden tiles that fit what this seat has seen, and plays the
/// one with the best mean outcome for its team. It reads only its own hand and the public table.
/// </summary>
public sealed class AiExpert : AiBase
{
    private readonly ExpertSetting _setting;

    public AiExpert(GameMode mode, Player player, ExpertSetting setting)
        : base(mode, player)
    {
        _setting = setting;
    }

    public override AiDecision DecideInternal()
    {
        var search = ExpertSearch.Prepare(Mode, Player, _setting.DrawsFromBoneyard, _setting.Knowledge);
        var move = search.Moves[search.Solve(_setting.Random, _setting.Budget)];
        return new AiDecision(move.Tile, move.Tail);
    }
}
