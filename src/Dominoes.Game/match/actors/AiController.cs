using System.Collections;
using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Expert;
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
    private readonly ExpertSeatSearch _search = new();
    private AiSolver _solver = null!;
    private ExpertSetting? _expert;

    /// <summary>An Expert seat is searching for its move: the table shows it thinking.</summary>
    public bool IsThinking => _search.IsSearching;

    private GameConfig Config => Context.Config;

    public override void Init(Player player, ActorSeatType seat)
    {
        base.Init(player, seat);
        var level = Context.GetDifficultyLevel(player);
        _expert = level == AiDifficultyLevel.Expert ? Context.CreateExpertSetting(player) : null;
        _solver = new AiSolver(Context.Mode, player, level, _expert);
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
    private IEnumerator DecideAndPlay()
    {
        if (_expert is null || !Context.ExpertSeatsSearchOnTask)
        {
            AiDecision decision = _solver.Ai.Decide(GetPlayableTiles());
            PlayTurn(decision.Tail, decision.Tile);
            yield break;
        }
        yield return SearchAndPlay(_expert);
    }

    // The Expert's search takes up to a tenth of a second: it runs on a task while the table keeps moving. A pause
    // while it runs drops its answer, and the seat searches again once the game goes on.
    private IEnumerator SearchAndPlay(ExpertSetting expert)
    {
        while (true)
        {
            while (_search.IsSearching || Context.Pause.IsPause)
                yield return null;
            _search.Start(Context.Mode, PlayerReference, expert);
            bool paused = false;
            while (_search.IsSearching)
            {
                paused |= Context.Pause.IsPause;
                yield return null;
            }
            paused |= Context.Pause.IsPause;
            bool answered = _search.TryTakeAnswer(Context.Mode, PlayerReference, out var move);
            if (!paused)
            {
                if (answered && IsMyTurn())
                    PlayTurn(move.Tail, move.Tile);
                yield break;
            }
        }
    }

    private void TakeFirstTileOfBoneyard() => Context.Mode.TakeTileFromBoneyard(Context.Mode.Boneyard[0]);

    // Fast opponents shorten every wait alike, so a computer turn keeps its rhythm, only quicker.
    protected override IEnumerator Wait(float seconds) =>
        // The simulator and the match tests run without user settings: the normal pace.
        Context.Pause.Wait(Settings.Instance?.OpponentPace == OpponentPace.Fast ? seconds * Config.FastOpponentDelayScale : seconds);

    private IEnumerator PlayAfterDelay()
    {
        yield return Wait(Config.AiDelayOnDecision);
        yield return DecideAndPlay();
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
        yield return DecideAndPlay();
    }

    private IEnumerator CloseBoneyardAndPass()
    {
        yield return CloseBoneyardAfter(Config.AiDelayToCloseBoneyard);
        yield return PassAfter(Config.AiDelayOnDecision);
    }
}
