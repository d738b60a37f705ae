using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Rendering;
using Dominoes.Engine.Sequences;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>
/// Clears the table after a match or game: the placed tiles slide off past the right edge of the screen one after
/// another, rightmost first. The next match (or a loaded one) stops it at once.
/// </summary>
public sealed class TableCleaning : Component, IMatchFinished, IGameFinished, IMatchStart, IMatchLoad
{
    private GameEventsDispatcher? _dispatcher;

    public float DelayBeforeStart { get; set; } = 1f;

    public float DelayBetweenTiles { get; set; } = 0.5f;

    public float OffsetFromScreenRightSide { get; set; } = 5f;

    /// <summary>The views to clear; when unset, the registry's single instance.</summary>
    public TileViewRegistry? Registry { get; set; }

    public Sequence? Running { get; private set; }

    public bool IsClearing => Running is { IsRunning: true };

    /// <summary>From the end of a match until the next one starts the placed tiles are leaving or gone, not a line.</summary>
    public bool HasClearedTable => Running is not null;

    protected override void Awake()
    {
        _dispatcher = GameEventsDispatcher.Required;
        _dispatcher.Subscribe(this);
    }

    protected override void OnDestroy() => _dispatcher?.Unsubscribe(this);

    public void OnMatchFinished(int betterTeam) => StartClearing();

    public void OnGameFinished(int winningTeam, GameFinishedReason reason) => StartClearing();

    public void OnMatchStart() => StopClearing();

    public void OnMatchLoad() => StopClearing();

    private void StartClearing()
    {
        StopClearing();
        Running = StartSequence(Clear());
    }

    private void StopClearing()
    {
        Running?.Stop();
        Running = null;
    }

    private IEnumerator Clear()
    {
        yield return GamePause.Required.Wait(DelayBeforeStart);
        var registry = Registry ?? TileViewRegistry.Required;
        var views = registry.GetAll()
            .Where(v => v.TileReference is { IsOnTable: true })
            .OrderByDescending(v => v.Transform.Position.X)
            .ToList();
        foreach (var view in views)
        {
            var p = view.Transform.Position;
            view.Motion.Move(new Vector3(ScreenRightEdge() + OffsetFromScreenRightSide, p.Y, p.Z));
            // A plain wait: once the tiles are going, a popup does not hold them on the table.
            yield return new WaitForSeconds(DelayBetweenTiles);
        }
    }

    private float ScreenRightEdge()
    {
        var camera = App.MainCamera;
        return camera is null ? 0f : camera.ScreenToWorldPoint(new Vector2(App.ScreenSize.X, 0f)).X;
    }
}
