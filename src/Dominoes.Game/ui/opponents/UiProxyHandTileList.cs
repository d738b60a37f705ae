using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Opponents;

/// <summary>
/// One computer seat's hand as a row of face-down tiles, as many as the seat holds. A tile the seat plays starts its
/// way to the table from this row; a tile it draws joins the row when its flight from the boneyard ends.
/// </summary>
public sealed class UiProxyHandTileList : UiViewList<UiProxyHandTile, Tile>, IActorDoesTurn, IActorTakeTileFromBoneyard,
    IBoneyardTileArrive, IMatchStart, IMatchLoad
{
    private readonly List<Tile> _shown = [];
    private readonly List<Tile> _arriving = [];
    private readonly List<Tile> _lastShown = [];
    private ActorController? _actor;
    private bool _updatedOnce;

    public ActorSeatType SeatType { get; set; } = ActorSeatType.Top;

    public UiProxyHandCentralizer? Centralizer { get; set; }

    public int ShownCount => _shown.Count;

    protected override void Awake() => GameEventsDispatcher.Required.Subscribe(this);

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    protected override void Update() => Refresh();

    public void Refresh()
    {
        _shown.Clear();
        if (Actor is { } actor)
            foreach (var tile in actor.PlayerReference.Hand)
                if (!_arriving.Contains(tile)) _shown.Add(tile);
        // Every frame, but the elements change only when the hand does.
        if (!_shown.SequenceEqual(_lastShown, ReferenceEqualityComparer.Instance) || !_updatedOnce)
        {
            OnUpdate(_shown);
            _lastShown.Clear();
            _lastShown.AddRange(_shown);
            _updatedOnce = true;
        }
        Centralizer?.OnDataUpdate();
    }

    /// <summary>The row's centre on screen (pixels, Y down).</summary>
    public Vector2 ScreenPosition => RectTransform.WorldToScreen(App, RectTransform.WorldCenter);

    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand)
    {
        if (actor.SeatType != SeatType || actor != Actor) return;
        var registry = TileViewRegistry.Required;
        if (!registry.TryGet(tileFromHand, out var view)) return;
        view.PutOnScreenPosition(ScreenPosition);
        registry.PutOnTop(view);
    }

    public void OnActorTakeTileFromBoneyard(ActorController actor, Tile tile)
    {
        if (actor.SeatType == SeatType && actor == Actor) _arriving.Add(tile);
    }

    // Flights take the same time and start one after another, so the oldest one lands first.
    public void OnBoneyardTileArrive()
    {
        if (_arriving.Count > 0) _arriving.RemoveAt(0);
    }

    public void OnMatchStart() => _arriving.Clear();

    public void OnMatchLoad() => _arriving.Clear();

    // A new match makes new actors: look the seat up again once the remembered one is gone.
    private ActorController? Actor
    {
        get
        {
            if (_actor is { IsDestroyed: false, IsDestroyPending: false }) return _actor;
            _actor = ActorControllerRegistry.Required.GetBySeatType(SeatType);
            return _actor;
        }
    }
}
