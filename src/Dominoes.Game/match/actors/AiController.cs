using System.Collections;
using Dominoes.Game.Ai;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.UserSettings;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

/// <summary>
/// A computer seat: plays, draws one tile at a time or passes on its own, each step after a pausable
/// wait, and announces every step through the same events as the human's actions.
/// </summary>
public sealed class AiController : ActorController
{
    private AiSolver _solver = null!;

    private GameConfig Config => Context.Config;

    public override void Init(Player player, ActorSeatType seat)
    {
        base.Init(player, seat);
        var level = Context.GetDifficultyLevel(player);
        _solver = new AiSolver(Context.Mode, player, level, level == AiDifficultyLevel.Expert ? Context.CreateExpertSetting(player) : null);
    }

    protected override float DelayAfterTurnScore => Config.AiDelayIfTurnScore;

    public override void OnTakeTileFromBoneyard(Tile tile)
    {
        base.OnTakeTileFromBoneyard(tile);
        bool nothingPlayable = GetPlayableTiles().Count == 0;
        if (nothingPlayable && Context.Mode.Boneyard.Count > 0)
            StartSequence(DrawAgain());
        else if (nothingPlayable)
            StartSequence(CloseBoneyardAndPass());
        else
            StartSequence(CloseBoneyardAndPlay());
    }

    protected override void BeginTurn()
    {
        if (GetPlayableTiles().Count > 0)
            StartSequence(PlayAfterDelay());
        else if (Context.ModeConfig.IsBoneyard && Context.Mode.Boneyard.Count > 0)
            StartSequence(OpenBoneyardAndDraw());
        else
            StartSequence(PassAfter(Config.AiDelayOnDecision));
    }

    // Decided only now, after the wait, so the move fits the board as it is at this moment.
    private void DecideAndPlay()
    {
        AiDecision decision = _solver.Ai.Decide(GetPlayableTiles());
        PlayTurn(decision.Tail, decision.Tile);
    }

    private void TakeFirstTileOfBoneyard() => Context.Mode.TakeTileFromBoneyard(Context.Mode.Boneyard[0]);

    // Fast opponents shorten every wait alike, so a computer turn keeps its rhythm, only quicker.
    protected override IEnumerator Wait(float seconds) =>
        // The simulator and the match tests run without user settings: the normal pace.
        Context.Pause.Wait(Settings.Instance?.OpponentPace == OpponentPace.Fast ? seconds * Config.FastOpponentDelayScale : seconds);

    private IEnumerator PlayAfterDelay()
    {
        yield return Wait(Config.AiDelayOnDecision);
        DecideAndPlay();
    }

    private IEnumerator OpenBoneyardAndDraw()
    {
        yield return OpenBoneyardAfter(Config.AiDelayToOpenBoneyard);
        yield return Wait(Config.AiDelayToTakeFromBoneyard);
        TakeFirstTileOfBoneyard();
    }

    private IEnumerator DrawAgain()
    {
        yield return Wait(Config.AiDelayToTakeFromBoneyard);
        TakeFirstTileOfBoneyard();
    }

    private IEnumerator CloseBoneyardAndPlay()
    {
        yield return CloseBoneyardAfter(Config.AiDelayToCloseBoneyard);
        yield return Wait(Config.AiDelayOnDecision);
        DecideAndPlay();
    }

    private IEnumerator CloseBoneyardAndPass()
    {
        yield return CloseBoneyardAfter(Config.AiDelayToCloseBoneyard);
        yield return PassAfter(Config.AiDelayOnDecision);
    }
}
