using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// The last games of a variant as a small bar chart, oldest on the left: a bar's height is the player's points
/// against the highest shown, brass for a game won, red for one lost, and a dark stub for the opponents' points.
/// </summary>
public sealed class UiRecentGamesChart : Component
{
    public static readonly Color Won = new(0.84f, 0.70f, 0.40f, 1f);
    public static readonly Color Lost = new(0.78f, 0.27f, 0.22f, 1f);
    public static readonly Color Opponents = new(0f, 0f, 0f, 0.35f);

    private readonly List<(Image Mine, Image Theirs)> _bars = [];

    /// <summary>How many bars are drawn; the tests read it.</summary>
    public int Shown { get; private set; }

    public void Show(IReadOnlyList<RecentGame> games)
    {
        var size = RectTransform.Rect.Size;
        float slot = size.X / GameStateModeStatistics.RecentLimit;
        int highest = Math.Max(1, games.Count == 0 ? 1 : games.Max(g => Math.Max(g.Points, g.OpponentPoints)));
        for (int i = 0; i < games.Count; i++)
        {
            while (_bars.Count <= i) _bars.Add((Bar("Mine"), Bar("Theirs")));
            var (mine, theirs) = _bars[i];
            var game = games[i];
            float x = -size.X / 2f + (slot * (i + 0.5f));
            Place(mine, x - (slot * 0.12f), slot * 0.5f, Height(game.Points, highest, size.Y), size.Y, game.Won ? Won : Lost);
            Place(theirs, x + (slot * 0.22f), slot * 0.22f, Height(game.OpponentPoints, highest, size.Y), size.Y, Opponents);
        }
        for (int i = games.Count; i < _bars.Count; i++)
        {
            _bars[i].Mine.Node.SetActive(false);
            _bars[i].Theirs.Node.SetActive(false);
        }
        Shown = games.Count;
    }

    // A game with no points still shows a sliver, so a lost game at nil is seen.
    private static float Height(int points, int highest, float room) => MathF.Max(3f, room * points / highest);

    private static void Place(Image bar, float x, float width, float height, float room, Color color)
    {
        bar.Node.SetActive(true);
        bar.Color = color;
        bar.RectTransform.SizeDelta = new Vector2(width, height);
        bar.RectTransform.AnchoredPosition = new Vector2(x, (-room / 2f) + (height / 2f));
    }

    private Image Bar(string name)
    {
        var image = Node.CreateUiChild(name).AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
