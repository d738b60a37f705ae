using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Hand;
using Dominoes.Game.Ui.Opponents;

namespace Dominoes.Game.Ui.Boneyard;

/// <summary>
/// The flight of a drawn tile's picture from its cell to the drawer's hand: to the place after the last tile of
/// the human's strip, or to the middle of an opponent's row. The destination is worked out anew every frame, so the
/// flight follows a strip that scrolls or a row that recentres. Its end is announced as the tile's arrival.
/// </summary>
public sealed class UiBoneyardTileMoveToHand : Component
{
    private Vector2 _startPosition;
    private float _startRotation;
    private Vector3 _startScale;
    private float _positionProgress;
    private float _rotationProgress;
    private UiMyHandTileList? _playerHand;
    private UiProxyHandTileList? _proxyHand;

    public bool IsMoving { get; private set; }

    /// <summary>The container the picture travels under, above the panel.</summary>
    public required RectTransform BoneyardTransform { get; init; }

    public required RectTransform Content { get; init; }

    /// <summary>The picture's size on arrival when the destination shows no tile to match.</summary>
    public Vector2 TargetSize { get; set; } = new(68f, 132f);

    public float MoveTime { get; set; } = 0.3f;

    public float RotationTime { get; set; } = 0.1f;

    public void MoveToPlayerHand(UiMyHandTileList? hand)
    {
        _playerHand = hand;
        _proxyHand = null;
        Begin();
    }

    public void MoveToProxyHand(UiProxyHandTileList? hand)
    {
        _playerHand = null;
        _proxyHand = hand;
        Begin();
    }

    public void ForceFinishMoving()
    {
        if (IsMoving) Finish();
    }

    protected override void Update()
    {
        if (!IsMoving) return;
        App.KeepAwake();
        var (position, rotation, size) = Destination();
        float dt = App.Clock.DeltaTime;
        _positionProgress = MathF.Min(1f, _positionProgress + (MoveTime > 0f ? dt / MoveTime : 1f));
        _rotationProgress = MathF.Min(1f, _rotationProgress + (RotationTime > 0f ? dt / RotationTime : 1f));
        Content.Position = new Vector3(Vector2.Lerp(_startPosition, position, _positionProgress), Content.Position.Z);
        Content.Rotation = _startRotation + (rotation - _startRotation) * _rotationProgress;
        Content.LocalScale = Vector3.Lerp(_startScale, ArrivalScale(size), _rotationProgress);
        if (_positionProgress >= 1f) Finish();
    }

    private void Begin()
    {
        IsMoving = true;
        _positionProgress = 0f;
        _rotationProgress = 0f;
        _startPosition = Content.WorldCenter;
        _startRotation = Content.Rotation;
        BoneyardPicture.Lift(Content, BoneyardTransform);
        _startScale = Content.LocalScale;
        // Turning the short way round: a row at a quarter turn is reached through 90, not 270, degrees.
        _startRotation = NearestTurn(_startRotation, Destination().Rotation);
    }

    private void Finish()
    {
        var (position, _, _) = Destination();
        IsMoving = false;
        Content.Node.SetParent(Node, keepWorldPlacement: true);
        Content.Position = new Vector3(position, Content.Position.Z);
        Content.Node.SetActive(false);
        BoneyardPicture.Settle(Content);
        GameEventsDispatcher.Required.Emit<IBoneyardTileArrive>(e => e.OnBoneyardTileArrive());
    }

    // Where the picture is going (world point, rotation, size in interface units), as things stand this frame.
    private (Vector2 Position, float Rotation, Vector2 Size) Destination()
    {
        if (_playerHand is { } hand)
        {
            var last = hand.ActualViews.LastOrDefault();
            if (last is null) return (hand.RectTransform.WorldCenter, 0f, TargetSize);
            var icon = last.TileIcon.RectTransform;
            return (icon.WorldCenter + new Vector2(last.RectTransform.WorldSize.X, 0f), 0f, icon.Rect.Size);
        }
        if (_proxyHand is { } row)
        {
            var back = row.ActualViews.FirstOrDefault() is { } shown ? shown.RectTransform.Rect.Size : TargetSize / 2f;
            return (row.RectTransform.WorldCenter, row.RectTransform.Rotation, back);
        }
        return (Content.WorldCenter, Content.Rotation, Content.Rect.Size);
    }

    private Vector3 ArrivalScale(Vector2 size)
    {
        var own = Content.Rect.Size;
        return new Vector3(own.X > 0f ? size.X / own.X : 1f, own.Y > 0f ? size.Y / own.Y : 1f, 1f);
    }

    private static float NearestTurn(float from, float to)
    {
        float delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return to - delta;
    }
}
