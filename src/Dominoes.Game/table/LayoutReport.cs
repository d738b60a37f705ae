using System.Globalization;
using System.Numerics;
using System.Text;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;

namespace Dominoes.Game.Table;

/// <summary>
/// Appends one JSON line to <see cref="Path"/> describing what the table shows: the screen bounds of every tile on the
/// table and of every piece drawn over it, read from the rectangles the drawing uses. A line is written when the
/// layout settles (a glide or a refit ends, after a resize) and at least once a second, so tests and benches can
/// check that nothing covers the line.
/// </summary>
public sealed class LayoutReport : Component
{
    public const string EnvironmentVariable = "DOMINOES_LAYOUT_REPORT";

    private static readonly string[] Kinds = ["hud", "hand", "opponents", "plates", "pills", "buttons", "boneyard"];

    private bool _wasMoving = true;
    private double _lastWritten = double.NegativeInfinity;
    private Vector2 _screen;
    private bool _failed;

    public required string Path { get; init; }

    /// <summary>Seconds between two lines at most.</summary>
    public float Interval { get; set; } = 1f;

    /// <summary>Delivers each line instead of the file (tests); the file is still named by <see cref="Path"/>.</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>The table is still in motion: a tile glides, the camera refits or a panel slides over it.</summary>
    public bool IsMoving
    {
        get
        {
            if (CameraZoom.Instance is { IsMoving: true } || TableCovers.Instance is { AnyMoving: true }) return true;
            foreach (var view in TableViews())
                if (view.Motion.IsMoving) return true;
            return false;
        }
    }

    protected override void LateUpdate()
    {
        bool moving = IsMoving;
        bool settled = _wasMoving && !moving;
        bool resized = App.ScreenSize != _screen;
        _wasMoving = moving || resized;
        _screen = App.ScreenSize;
        if (settled || App.Clock.Time - _lastWritten >= Interval) Write(moving);
    }

    /// <summary>The line describing the table now.</summary>
    public string Line(bool moving)
    {
        var sb = new StringBuilder(1024);
        var screen = App.ScreenSize;
        sb.Append("{\"frame\":").Append(App.Clock.FrameCount.ToString(CultureInfo.InvariantCulture));
        sb.Append(",\"window\":[").Append(Number(screen.X)).Append(',').Append(Number(screen.Y)).Append(']');
        sb.Append(",\"moving\":").Append(moving ? "true" : "false");
        sb.Append(",\"tiles\":");
        var camera = App.MainCamera;
        AppendRects(sb, camera is null ? [] : TableViews().Select(v => v.ScreenBounds(camera)));
        sb.Append(",\"covers\":{");
        var drawn = TableCovers.Instance?.Drawn().ToList() ?? [];
        for (int i = 0; i < Kinds.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('"').Append(Kinds[i]).Append("\":");
            string kind = Kinds[i];
            AppendRects(sb, drawn.Where(d => d.Kind == kind).Select(d => d.Rect));
        }
        sb.Append("}}");
        return sb.ToString();
    }

    private void Write(bool moving)
    {
        _lastWritten = App.Clock.Time;
        string line = Line(moving);
        if (Sink is not null)
        {
            Sink(line);
            return;
        }
        if (_failed) return;
        try
        {
            File.AppendAllText(Path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A report that cannot be written must not stop the game; say so once.
            _failed = true;
            Log.Error("Table", $"Cannot write the layout report to '{Path}': {e.Message}");
        }
    }

    private static IEnumerable<TileView> TableViews()
    {
        if (TileViewRegistry.Instance is not { } registry) yield break;
        if (registry.GetComponent<TableCleaning>() is { HasClearedTable: true }) yield break;
        foreach (var view in registry.GetAll())
            if (view.TileReference is { IsOnTable: true } && view.Node.ActiveInHierarchy) yield return view;
    }

    private static void AppendRects(StringBuilder sb, IEnumerable<Rect> rects)
    {
        sb.Append('[');
        bool first = true;
        foreach (var r in rects)
        {
            if (!first) sb.Append(',');
            first = false;
            sb.Append('[').Append(Number(r.X)).Append(',').Append(Number(r.Y)).Append(',')
                .Append(Number(r.Width)).Append(',').Append(Number(r.Height)).Append(']');
        }
        sb.Append(']');
    }

    private static string Number(float v) => MathF.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
