using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Game.Audio;
using Dominoes.Game.Localization;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using DominoLogic;

namespace Dominoes.Game.Ui.Hand;

/// <summary>
/// Answers a tile that cannot be played now, whether clicked or asked for by key: the tile shakes, a soft sound
/// plays and the tip beside the hand says why (not the human's turn, nothing on the table takes the tile, or
/// another tile must be played).
/// </summary>
public sealed class UiHandRefusal : Component
{
    public const string WaitId = "TipWaitForTurn";
    public const string DrawId = "TipNoEndTakes";
    public const string PassId = "TipNoEndTakesPass";
    public const string OtherTileId = "TipTileDoesNotFit";
    public const string HandDrawId = "TipNothingFits";
    public const string HandPassId = "TipNothingFitsPass";

    public const float ShakeTime = 0.35f;
    private const float ShakeWidth = 7f;
    private const float ShakeSpeed = 46f;

    public UiHandTip? Tip { get; set; }

    /// <summary>How many refusals were answered; the hand's tests count on it.</summary>
    public int Refusals { get; private set; }

    /// <summary>Answers a click on an element whose tile cannot be played now.</summary>
    public void Refuse(UiMyHandTile element)
    {
        if (element.Tile is not { } tile) return;
        Answer(Reason(tile));
        StartSequence(Shake(element.TileIcon.RectTransform));
    }

    /// <summary>Answers a key that asked the hand for a move it has none for: the whole hand shakes.</summary>
    public void RefuseKey(IEnumerable<UiMyHandTile> hand)
    {
        var tiles = hand.Where(e => e.Tile is not null).ToList();
        Answer(Reason(tiles.Count == 1 ? tiles[0].Tile : null));
        foreach (var element in tiles) StartSequence(Shake(element.TileIcon.RectTransform));
    }

    /// <summary>Why the tile (or, with none, the hand) cannot be played now, in the game's language.</summary>
    public static string Reason(Tile? tile)
    {
        var me = ActorControllerRegistry.Instance?.MyPlayer;
        var mode = GameController.Instance?.Mode;
        if (me is null || mode is null || !mode.IsMatchInProgress || !me.IsMyTurn()) return Texts.Get(WaitId);
        bool canDraw = me.Context.ModeConfig.IsBoneyard && mode.Boneyard.Count > 0;
        if (tile is null) return Texts.Get(canDraw ? HandDrawId : HandPassId);
        if (me.PlayableTilesInTurn.Count > 0) return Texts.Format(OtherTileId, TileName(tile));
        return Texts.Format(canDraw ? DrawId : PassId, TileName(tile));
    }

    /// <summary>A tile as the table shows it, its two halves split by a bar: 6|6.</summary>
    public static string TileName(Tile tile) => $"{tile.Connectors[0].Value}|{tile.Connectors[1].Value}";

    private void Answer(string reason)
    {
        Refusals++;
        AudioManager.Play(AudioManager.SoundType.Refuse);
        Tip?.Show(reason);
    }

    // Side to side, dying away, then back exactly where it was.
    private static IEnumerator Shake(Engine.Core.RectTransform picture)
    {
        var rest = picture.AnchoredPosition;
        for (float t = 0f; t < ShakeTime; t += picture.Node.App.Clock.DeltaTime)
        {
            float fade = 1f - t / ShakeTime;
            picture.AnchoredPosition = rest + new Vector2(MathF.Sin(t * ShakeSpeed) * ShakeWidth * fade, 0f);
            yield return null;
        }
        picture.AnchoredPosition = rest;
    }
}
