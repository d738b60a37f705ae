using System.Numerics;
using DominoLogic;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Match;

namespace Dominoes.Game.Ui.Table;

/// <summary>
/// The computer seats' tiles, face down at the edge of the table where each one sits, so the player
/// sees how many tiles every opponent still holds.
/// </summary>
public sealed class OpponentHandsView : Component, IMatchStart, IMatchLoad, IActorTakeTileFromHand,
    IActorTakeTileFromBoneyard
{
    private static readonly Vector2 BackSize = new(26f, 50f);
    private const float Gap = 4f;

    private readonly Dictionary<ActorSeatType, Node> _rows = [];

    public DominoArt Art { get; set; } = null!;

    /// <summary>Distance of each row's centre from the canvas centre, per seat (canvas units, Y up).</summary>
    public float EdgeDistanceX { get; set; } = 600f;

    public float EdgeDistanceY { get; set; } = 318f;

    protected override void Awake() => GameEventsDispatcher.Instance?.Subscribe(this);

    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchStart() => RefreshAll();

    public void OnMatchLoad() => RefreshAll();

    public void OnActorTakeTileFromHand(ActorController actor, Tile tile) => Refresh(actor);

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile) => Refresh(actor);

    private void RefreshAll()
    {
        foreach (var row in _rows.Values) row.Destroy();
        _rows.Clear();
        if (ActorControllerRegistry.Instance is not { } registry) return;
        foreach (var actor in registry.GetAll()) Refresh(actor);
    }

    private void Refresh(ActorController actor)
    {
        if (actor is PlayerController) return;
        if (_rows.Remove(actor.SeatType, out var old)) old.Destroy();
        var row = Node.CreateUiChild("Hand " + actor.SeatType);
        row.RectTransform!.AnchoredPosition = RowCentre(actor.SeatType);
        // The side seats hold their tiles along the edge, turned a quarter.
        bool sideways = actor.SeatType is ActorSeatType.Left or ActorSeatType.Right;
        if (sideways) row.Transform.LocalRotation = 90f;
        int count = actor.PlayerReference.Hand.Count;
        float width = count * BackSize.X + Math.Max(0, count - 1) * Gap;
        for (int i = 0; i < count; i++)
        {
            var back = row.CreateUiChild("Back");
            back.RectTransform!.SizeDelta = BackSize;
            back.RectTransform.AnchoredPosition = new Vector2(-width / 2f + BackSize.X / 2f + i * (BackSize.X + Gap), 0f);
            var image = back.AddComponent<Image>();
            image.Sprite = Art.Back();
            image.RaycastTarget = false;
        }
        _rows[actor.SeatType] = row;
    }

    private Vector2 RowCentre(ActorSeatType seat) => seat switch
    {
        ActorSeatType.Top => new Vector2(0f, EdgeDistanceY),
        ActorSeatType.Left => new Vector2(-EdgeDistanceX, 0f),
        ActorSeatType.Right => new Vector2(EdgeDistanceX, 0f),
        _ => new Vector2(0f, -EdgeDistanceY),
    };
}
