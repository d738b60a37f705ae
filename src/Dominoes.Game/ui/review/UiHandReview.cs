using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Review;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Ui.Navigation;
using DominoLogic;

namespace Dominoes.Game.Ui.Review;

/// <summary>
/// The hand review: the hand's history replayed step by step (Left and Right, Home and End, or the pointer on the
/// timeline), every hand face up as it was and the scores of each step. The player's plays are judged by the
/// Expert off the frame loop, one after another, each judgement kept in the history as it arrives; the judging
/// stops when the review closes and picks up where it left off next time. A hand judged whole adds its plays to
/// the variant's statistics.
/// </summary>
public sealed class UiHandReview : Component, IEscButtonHandler
{
    public required Node Content { get; init; }

    public required UiReviewBoard Board { get; init; }

    public required UiReviewTimeline Timeline { get; init; }

    public required Label MoveText { get; init; }

    public required Label JudgementText { get; init; }

    public required Label SummaryText { get; init; }

    public required Label ScoreText { get; init; }

    public required Label StepText { get; init; }

    /// <summary>The seats' name labels, in seat order; those of absent seats are hidden.</summary>
    public required Label[] SeatLabels { get; init; }

    public Button? CloseButton { get; init; }

    /// <summary>The judging's budget; the seeded one, so a hand is judged the same every time.</summary>
    public ExpertBudget Budget { get; set; } = ExpertBudget.Replayable;

    private readonly List<ReviewPicture> _pictures = [];
    private GameStateMode? _state;
    private List<HandMove> _moves = [];
    private string[] _seatNames = [];
    private int _seat;
    private int _step;
    private HandJudging? _judging;
    private CancellationTokenSource? _cancel;
    private Task? _task;

    public bool IsOpen => Content.ActiveSelf;

    public int Step => _step;

    public int Steps => _moves.Count;

    /// <summary>True while judgements are still being made.</summary>
    public bool IsJudging => _judging is { IsFinished: false } && _task is { IsCompleted: false };

    protected override void Awake()
    {
        Content.SetActive(false);
        CloseButton?.OnClick.AddListener(Close);
        Timeline.StepPicked = GoTo;
    }

    protected override void OnDestroy() => StopJudging();

    /// <summary>Opens on the hand's last step, with the history of <paramref name="state"/>; false when there is none.</summary>
    public bool Open(GameStateMode state, int seat, bool drawsFromBoneyard)
    {
        if (state.HistoryStart is not { } start || state.History is not { } moves) return false;
        _state = state;
        _moves = moves;
        _seat = seat;
        BuildPictures(start, moves);
        Board.FitToSeats(start.Players.Count);
        _seatNames = ReviewTexts.SeatNames(start.Players.Count);
        for (int i = 0; i < SeatLabels.Length; i++)
        {
            SeatLabels[i].Node.SetActive(i < _seatNames.Length);
            if (i < _seatNames.Length) SeatLabels[i].Text = _seatNames[i];
        }
        Content.SetActive(true);
        EscButton.Instance?.PushHandler(this);
        StartJudging(drawsFromBoneyard);
        GoTo(_pictures.Count - 1);
        return true;
    }

    public void Close()
    {
        if (!IsOpen) return;
        StopJudging();
        Content.SetActive(false);
        EscButton.Instance?.RemoveHandler(this);
    }

    public void OnEscButtonPressed() => Close();

    public void GoTo(int step)
    {
        _step = Math.Clamp(step, 0, Math.Max(0, _pictures.Count - 1));
        Refresh();
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        var input = App.Input;
        if (input.WasPressed(KeyboardKeys.Left) || input.WasPressed(GamepadButtons.Left)) GoTo(_step - 1);
        if (input.WasPressed(KeyboardKeys.Right) || input.WasPressed(GamepadButtons.Right)) GoTo(_step + 1);
        if (input.WasPressed(KeyboardKeys.Home)) GoTo(0);
        if (input.WasPressed(KeyboardKeys.End)) GoTo(_pictures.Count - 1);
        TakeJudgements();
    }

    // Every step's picture at once: stepping back and forth then costs nothing. A history that stops replaying
    // (it was checked on load, so only a fault of ours) is shown up to where it went.
    private void BuildPictures(GameMode start, List<HandMove> moves)
    {
        _pictures.Clear();
        var replay = HandReplay.From(start, moves);
        _pictures.Add(ReviewPicture.Of(replay.Game));
        try
        {
            while (!replay.IsOver)
            {
                replay.Step();
                _pictures.Add(ReviewPicture.Of(replay.Game));
            }
        }
        catch (Exception e) when (e is GameLogicException or InvalidDataException)
        {
            Log.Error("Review", $"The hand's history stops replaying at move {replay.Done}: {e.Message}");
        }
    }

    private void StartJudging(bool drawsFromBoneyard)
    {
        StopJudging();
        if (_state is null) return;
        var judging = new HandJudging(_state, _seat, drawsFromBoneyard, Budget);
        _judging = judging;
        if (judging.IsFinished) return;
        var cancel = new CancellationTokenSource();
        _cancel = cancel;
        // The judging works on its own copy of the hand, so it runs beside the frame loop.
        _task = Task.Run(() => judging.Run(cancel.Token));
    }

    private void StopJudging()
    {
        _cancel?.Cancel();
        _cancel = null;
        _task = null;
    }

    private void TakeJudgements()
    {
        if (_judging is not { } judging) return;
        bool any = false;
        foreach (var (move, judgement) in judging.TakeFinished())
        {
            if (move < _moves.Count) _moves[move].Judgement = judgement;
            any = true;
        }
        if (_task is { IsFaulted: true } failed)
        {
            Log.Error("Review", $"Judging the hand failed: {failed.Exception?.GetBaseException().Message}");
            _task = null;
        }
        // Counted once the whole hand is judged, so the average covers whole hands.
        if (any && judging.IsFinished) _state?.CountReviewedHand(_seat);
        if (any) Refresh();
    }

    private void Refresh()
    {
        if (_pictures.Count == 0) return;
        var picture = _pictures[_step];
        Board.Show(picture);
        HandMove? move = _step == 0 ? null : _moves[_step - 1];
        MoveText.Text = ReviewTexts.Move(move, _seatNames, _seat);
        JudgementText.Text = ReviewTexts.Judgement(move, _seat, _judging?.Done ?? 0, _judging?.Total ?? 0);
        SummaryText.Text = ReviewTexts.Summary(_moves, _seat, _judging?.Done ?? 0, _judging?.Total ?? 0);
        StepText.Text = ReviewTexts.Step(_step, _pictures.Count - 1);
        int mine = _state?.HistoryStart?.Players[_seat].Team ?? 0;
        ScoreText.Text = ReviewTexts.Scores(_seatNames.Length, picture.TeamScores[mine], picture.TeamScores[1 - mine]);
        Timeline.Show([.. _moves.Select(CellColour)], _step);
    }

    private Color CellColour(HandMove move) =>
        move.Seat != _seat || !move.IsPlay ? UiReviewTimeline.OtherMove
        : move.Judgement is { IsMistake: true } ? UiReviewTimeline.Mistake
        : UiReviewTimeline.PlayerMove;
}
