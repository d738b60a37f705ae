using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

/// <summary>
/// The actors of the current match, one per player, attached to this registry's node. The first player
/// added is the human (unless every seat is computer-played) and the i-th player added sits at
/// <see cref="SeatsOrder"/>[i].
/// </summary>
public sealed class ActorControllerRegistry : SingleInstanceRegistry<ActorControllerRegistry, Player, ActorController>
{
    public const string NoSeatError = "No seat for player index {0}. Number of seats: {1}";

    public PlayerController? MyPlayer { get; private set; }

    /// <summary>The human's team; player 0's team (team 0) when every seat is computer-played.</summary>
    public int HumanTeam => MyPlayer?.PlayerReference.Team ?? Team.Team0;

    public ActorSeatType[] SeatsOrder { get; private set; } = [];

    /// <summary>Every seat gets a computer actor, the human's included: the desktop's autoplay and the simulator.</summary>
    public bool AllSeatsComputer { get; set; }

    /// <summary>What the created actors act through; the game controller sets itself here.</summary>
    public IActorContext? Context { get; set; }

    public void SetSeatsOrder(ActorSeatType[] order) => SeatsOrder = order;

    /// <summary>The first actor, in creation order, sitting at the seat; none when the seat is empty.</summary>
    public ActorController? GetBySeatType(ActorSeatType seat)
    {
        foreach (var actor in GetAll())
            if (actor.SeatType == seat) return actor;
        return null;
    }

    public override void Clear()
    {
        foreach (var actor in GetAll())
        {
            // The destroy itself waits for the end of the frame; a step already under way must not act before.
            actor.StopAllSequences();
            actor.Destroy();
        }
        MyPlayer = null;
        base.Clear();
    }

    protected override ActorController Create(Player player)
    {
        int index = Count;
        if (index >= SeatsOrder.Length)
            throw new ArgumentException(string.Format(NoSeatError, index, SeatsOrder.Length), nameof(player));
        var context = Context ?? throw new InvalidOperationException("ActorControllerRegistry has no context to give its actors.");
        ActorController actor;
        if (MyPlayer is null && !AllSeatsComputer)
            actor = MyPlayer = new PlayerController();
        else
            actor = new AiController();
        actor.Context = context;
        Node.AddComponent(actor);
        actor.Init(player, SeatsOrder[index]);
        return actor;
    }
}
