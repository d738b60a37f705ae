using DominoLogic;
using Dominoes.Engine;
using Dominoes.Game.Match;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// Offers the human a draw from the boneyard while his seat has it open; each press takes the tile at
/// the head of the boneyard, as a computer seat would.
/// </summary>
public sealed class DrawButton : Component, IActorOpenBoneyard, IActorCloseBoneyard, IMatchStart, IMatchLoad
{
    public Node? Face { get; set; }

    protected override void Awake() => GameEventsDispatcher.Instance?.Subscribe(this);

    protected override void Start() => Face?.SetActive(false);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnActorOpenBoneyard(ActorController actor)
    {
        if (actor is PlayerController) Face?.SetActive(true);
    }

    public void OnActorCloseBoneyard(ActorController actor)
    {
        if (actor is PlayerController) Face?.SetActive(false);
    }

    public void OnMatchStart() => Face?.SetActive(false);

    public void OnMatchLoad() => Face?.SetActive(false);

    public void Draw()
    {
        if (Face is not { ActiveSelf: true } || GameController.Instance?.Mode is not { } mode) return;
        var me = ActorControllerRegistry.Instance?.MyPlayer;
        if (me is null || !me.IsMyTurn() || mode.IsTurnInProgress || mode.Boneyard.Count == 0) return;
        // Drawing stops once a tile fits: the seat closes the boneyard itself then.
        if (me.PlayableTilesInTurn.Count > 0) return;
        mode.TakeTileFromBoneyard(mode.Boneyard[0]);
        // No flight here: the tile is in the hand at once.
        GameEventsDispatcher.Instance?.Emit<IBoneyardTileArrive>(e => e.OnBoneyardTileArrive());
    }
}
