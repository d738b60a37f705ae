using System.Globalization;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Localization;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Hud;

/// <summary>
/// The name plate of one seat: who sits there (you, your partner, an opponent), the colour of its team, how many tiles
/// it holds, a ring while it is its turn and quiet dots while a computer seat takes longer than a moment. Hidden
/// while no one sits there.
/// </summary>
public sealed class UiSeatPlate : Component
{
    public const string YouId = "SeatYou";
    public const string PartnerId = "SeatPartner";
    public const string LeftId = "SeatLeft";
    public const string RightId = "SeatRight";
    public const string ComputerId = "SeatComputer";

    /// <summary>Seconds beyond a computer seat's usual wait before the plate shows it is still thinking.</summary>
    public const float Moment = 0.5f;
    private const float DotInterval = 0.3f;

    public static readonly Color MyTeamColor = UiKit.Brass;
    public static readonly Color OtherTeamColor = Color.FromBytes(104, 168, 228);
    private static readonly Color RestingFace = UiKit.PanelShade;
    private static readonly Color TurnFace = new(0.16f, 0.2f, 0.13f, 0.92f);

    private ActorController? _turnOf;
    private double _turnSince;
    private int _shownCount = -1;
    private int _shownDots = -1;

    public ActorSeatType SeatType { get; set; } = ActorSeatType.Top;

    public required Node Content { get; init; }

    public required Image Ring { get; init; }

    public required Image Face { get; init; }

    public required Image TeamStripe { get; init; }

    public required Label SeatName { get; init; }

    public required Label TileCount { get; init; }

    public required Label Thinking { get; init; }

    /// <summary>The seat's turn is on now.</summary>
    public bool IsTurn { get; private set; }

    /// <summary>A computer seat has gone longer than <see cref="ThinkingDelay"/> without a step of its turn.</summary>
    public bool IsThinking { get; private set; }

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        var actors = ActorControllerRegistry.Instance;
        var actor = actors?.GetBySeatType(SeatType);
        if (actors is null || actor is null || actor.Context?.Mode is not { } mode)
        {
            Content.SetActive(false);
            IsTurn = IsThinking = false;
            return;
        }
        Content.SetActive(true);
        int players = mode.Players.Count;
        SeatName.Text = Texts.Get(NameId(SeatType, players));
        bool mine = actor.PlayerReference.Team == actors.HumanTeam;
        TeamStripe.Color = mine ? MyTeamColor : OtherTeamColor;
        int count = actor.PlayerReference.Hand.Count;
        bool stepped = count != _shownCount;
        if (stepped) TileCount.Text = count.ToString(CultureInfo.InvariantCulture);
        _shownCount = count;

        IsTurn = mode.IsMatchInProgress && actor.IsMyTurn();
        // Timed from the turn's start or its last drawn tile, whether the seat decides at once or on a task of its own.
        if (!IsTurn) _turnOf = null;
        else if (!ReferenceEquals(_turnOf, actor) || stepped)
        {
            _turnOf = actor;
            _turnSince = App.Clock.Time;
        }
        double elapsed = App.Clock.Time - _turnSince;
        ThinkingDelay = ThinkingAfter(actor.Context.Config, Settings.Instance?.OpponentPace == OpponentPace.Fast);
        IsThinking = IsTurn && actor is not PlayerController && elapsed >= ThinkingDelay;
        // A plate that changes by itself (the thinking dots while nothing else moves) asks for the frame to be drawn.
        if (stepped || Ring.Enabled != IsTurn) App.KeepAwake();
        Ring.Enabled = IsTurn;
        Face.Color = IsTurn ? TurnFace : RestingFace;
        int dots = IsThinking ? 1 + (int)(elapsed / DotInterval) % 3 : 0;
        if (dots != _shownDots)
        {
            Thinking.Text = new string('·', dots);
            App.KeepAwake();
        }
        _shownDots = dots;
    }

    /// <summary>Seconds without a step after which a computer seat's plate shows it is thinking.</summary>
    public float ThinkingDelay { get; private set; } = Moment;

    /// <summary>
    /// The longest a computer seat waits between two steps of its turn at this pace, and a moment more, so a seat that
    /// keeps its usual rhythm never shows the sign: after a scoring turn it waits before deciding or before opening the
    /// boneyard and drawing, and after a drawn tile before closing the boneyard and deciding.
    /// </summary>
    public static float ThinkingAfter(GameConfig config, bool fast)
    {
        float atStart = config.AiDelayIfTurnScore
            + MathF.Max(config.AiDelayOnDecision, config.AiDelayToOpenBoneyard + config.AiDelayToTakeFromBoneyard);
        float afterDrawing = config.AiDelayToCloseBoneyard + config.AiDelayOnDecision;
        return MathF.Max(atStart, afterDrawing) * (fast ? config.FastOpponentDelayScale : 1f) + Moment;
    }

    /// <summary>The name of a seat: with two players the other seat is the computer, with four the one opposite is the partner.</summary>
    public static string NameId(ActorSeatType seat, int players) => seat switch
    {
        ActorSeatType.Bottom => YouId,
        ActorSeatType.Top => players >= 4 ? PartnerId : ComputerId,
        ActorSeatType.Left => LeftId,
        _ => RightId,
    };
}
