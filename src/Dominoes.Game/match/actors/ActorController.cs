using System.Collections;
using Dominoes.Engine.Core;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

/// <summary>
/// Acts for one player of the running game for one match. Moves are announced as game events before
/// the rules apply them, so listeners still see the position before the move.
/// </summary>
public abstract class ActorController : Component
{
    public Player PlayerReference { get; private set; } = null!;

    public ActorSeatType SeatType { get; private set; }

    /// <summary>The running game and the dispatcher this actor reports to; set by whoever creates it.</summary>
    public IActorContext Context { get; set; } = null!;

    public virtual void Init(Player player, ActorSeatType seat)
    {
        PlayerReference = player;
        SeatType = seat;
    }

    public virtual void OnTakeTileFromHand(Tile tile) =>
        Context.Events.Emit<IActorTakeTileFromHand>(e => e.OnActorTakeTileFromHand(this, tile));

    public virtual void OnTakeTileFromBoneyard(Tile tile) =>
        Context.Events.Emit<IActorTakeTileFromBoneyard>(e => e.OnActorTakeTileFromBoneyard(this, tile));

    /// <summary>A scored play stays on screen this long before the seat moves on.</summary>
    protected abstract float DelayAfterTurnScore { get; }

    public void OnStartTurn(bool previousTurnScored)
    {
        if (previousTurnScored)
            StartSequence(BeginTurnAfter(DelayAfterTurnScore));
        else
            BeginTurn();
    }

    /// <summary>The seat's own start of a turn: play, draw or pass, or wait for the player.</summary>
    protected abstract void BeginTurn();

    public virtual void OnFinishTurn()
    {
    }

    public bool IsMyTurn() => Context.Mode.IsPlayersTurn(PlayerReference);

    public void PassTurn()
    {
        Context.Events.Emit<IActorPassTurn>(e => e.OnActorPassTurn(this));
        Context.Mode.PassTurn();
    }

    public void PlayTurn(TileConnector? tail, Tile tile)
    {
        Context.Events.Emit<IActorDoesTurn>(e => e.OnActorDoesTurn(this, tile));
        Context.Mode.PlayTurn(tail, tile);
    }

    public IReadOnlyList<Tile> GetPlayableTiles() => Context.Mode.GetPlayableTilesForTurn(PlayerReference);

    /// <summary>A wait of game time that a paused game holds.</summary>
    protected virtual IEnumerator Wait(float seconds) => Context.Pause.Wait(seconds);

    private IEnumerator BeginTurnAfter(float seconds)
    {
        yield return Wait(seconds);
        BeginTurn();
    }

    protected IEnumerator OpenBoneyardAfter(float seconds)
    {
        yield return Wait(seconds);
        Context.Events.Emit<IActorOpenBoneyard>(e => e.OnActorOpenBoneyard(this));
    }

    protected IEnumerator CloseBoneyardAfter(float seconds)
    {
        yield return Wait(seconds);
        Context.Events.Emit<IActorCloseBoneyard>(e => e.OnActorCloseBoneyard(this));
    }

    protected IEnumerator PassAfter(float seconds)
    {
        yield return Wait(seconds);
        PassTurn();
    }
}
