using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Tests.Match.Support;

/// <summary>
/// Plays the human seat the way a person at the table would, one action per frame: the first playable
/// tile, dropped at the centre of the table; a draw from the head of the boneyard while it is open and
/// nothing fits. Waits for the boneyard to close before playing a drawn tile.
/// </summary>
internal sealed class ScriptedHuman : Component, IActorOpenBoneyard, IActorCloseBoneyard
{
    private bool _boneyardOpen;

    public int Plays { get; private set; }

    protected override void Awake() => GameEventsDispatcher.Instance!.Subscribe(this);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnActorOpenBoneyard(ActorController actor) => _boneyardOpen |= actor is PlayerController;

    public void OnActorCloseBoneyard(ActorController actor) => _boneyardOpen &= actor is not PlayerController;

    protected override void Update()
    {
        var controller = GameController.Instance!;
        var me = ActorControllerRegistry.Instance!.MyPlayer;
        if (me is null || controller.Mode is not { IsMatchInProgress: true } mode || !me.IsMyTurn()) return;
        var playable = me.PlayableTilesInTurn;
        if (_boneyardOpen)
        {
            if (playable.Count == 0 && mode.Boneyard.Count > 0) mode.TakeTileFromBoneyard(mode.Boneyard[0]);
            return;
        }
        if (playable.Count == 0) return;
        var tile = playable[0];
        me.SelectTile(tile);
        var tail = controller.GetClosestBranchTailFor(Vector2.Zero, tile);
        Plays++;
        me.PlayTurn(tail, tile);
    }
}
