using System.Collections;
using Dominoes.Game.Config;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

/// <summary>
/// The human's seat. Playing and drawing are left to the interface (the hand, the table, the boneyard
/// panel); this actor works out what may be played and opens, closes the boneyard and passes on its own
/// when the player has no choice.
/// </summary>
public sealed class PlayerController : ActorController
{
    public const string SelectTileError = "You can't select tile which isn't presented in the hand. Requested tile {0}";

    public Tile? SelectedTileInHand { get; private set; }

    /// <summary>What the player may play in this turn; the shared empty set while it is not his turn.</summary>
    public IReadOnlyList<Tile> PlayableTilesInTurn { get; private set; } = GameLogic.EmptySet;

    private GameConfig Config => Context.Config;

    public override void Init(Player player, ActorSeatType seat)
    {
        base.Init(player, seat);
        PlayableTilesInTurn = GameLogic.EmptySet;
    }

    public void SelectTile(Tile tile)
    {
        if (PlayerReference.HasTile(tile))
            SelectedTileInHand = tile;
        else
            Log.Error("Match", string.Format(SelectTileError, tile));
    }

    protected override float DelayAfterTurnScore => Config.PlayerDelayIfTurnScore;

    public override void OnTakeTileFromBoneyard(Tile tile)
    {
        base.OnTakeTileFromBoneyard(tile);
        PlayableTilesInTurn = GetPlayableTiles();
        if (PlayableTilesInTurn.Count > 0)
            StartSequence(CloseBoneyardAfter(Config.PlayerDelayToCloseBoneyard));
        else if (Context.Mode.Boneyard.Count == 0)
            StartSequence(CloseBoneyardAndPass());
        // Otherwise the boneyard stays open and the player draws again.
    }

    public override void OnTakeTileFromHand(Tile tile)
    {
        if (ReferenceEquals(tile, SelectedTileInHand)) SelectedTileInHand = null;
        base.OnTakeTileFromHand(tile);
    }

    public override void OnFinishTurn()
    {
        SelectedTileInHand = null;
        PlayableTilesInTurn = GameLogic.EmptySet;
    }

    protected override void BeginTurn()
    {
        SelectedTileInHand = null;
        PlayableTilesInTurn = GetPlayableTiles();
        if (PlayableTilesInTurn.Count > 0) return;
        if (Context.ModeConfig.IsBoneyard && Context.Mode.Boneyard.Count > 0)
            StartSequence(OpenBoneyardAfter(Config.PlayerDelayToOpenBoneyard));
        else
            StartSequence(PassAfter(Config.PlayerDelayToPassTurn));
    }

    private IEnumerator CloseBoneyardAndPass()
    {
        yield return CloseBoneyardAfter(Config.PlayerDelayToCloseBoneyard);
        yield return PassAfter(Config.PlayerDelayToPassTurn);
    }
}
