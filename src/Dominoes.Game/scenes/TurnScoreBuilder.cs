using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.TurnScore;

namespace Dominoes.Game.Scenes;

/// <summary>
/// Assembles the turn-score pieces over the table: the score previews at the open ends, and the "+N" badge of
/// a scoring play in either design.
/// </summary>
public static class TurnScoreBuilder
{
    public static readonly Vector2 BadgeSize = new(124f, 60f);

    /// <summary>The newer design's badge: as tall as the band under the totals and a little over the box's lower edge.</summary>
    public static readonly Vector2 BandBadgeSize = new(112f, 38f);

    /// <summary>The preview labels' layer: the whole window, so that an end anywhere on the table can carry one.</summary>
    public static UiTurnScoreOnTiles BuildPreview(Node canvas)
    {
        var layer = canvas.CreateUiChild("ScorePreview");
        layer.RectTransform!.Stretch();
        var pool = layer.AddComponent(new UiSimplePool { Template = new NodeTemplate("PreviewLabel", PreviewLabel) });
        return layer.AddComponent(new UiTurnScoreOnTiles { SimplePool = pool });
    }

    /// <summary>The newer design: a badge under each side's total in the score box, in the goal line's place.</summary>
    public static UiTurnScoreOstrel BuildOstrel(Node canvas, UiHudScores scores)
    {
        var goal = scores.MyTeamScore!.Node.Parent!.GetComponent<UiGoalScores>()?.Txt;
        var mine = BadgeUnder(scores.MyTeamScore.Node, "MyTeamBadge");
        var theirs = BadgeUnder(scores.OppTeamScore!.Node, "OppTeamBadge");
        return canvas.AddComponent(new UiTurnScoreOstrel
        {
            GoalLine = goal?.Node,
            MyTeamScoreParent = mine.Node,
            MyTeamScoreLabel = mine.Label,
            OppTeamScoreParent = theirs.Node,
            OppTeamScoreLabel = theirs.Label,
            MyTeamHudScore = scores.MyTeamScore.Node,
            OppTeamHudScore = scores.OppTeamScore.Node,
        });
    }

    /// <summary>The older design: one badge in the middle of the window that flies into the scoring side's total.</summary>
    public static UiTurnScoreBrimmon BuildBrimmon(Node canvas, UiHudScores scores)
    {
        var badge = Badge(canvas, "ScoreBadge", new Vector2(0f, 60f), BadgeSize * 1.4f, 50f);
        return canvas.AddComponent(new UiTurnScoreBrimmon
        {
            ScoreParent = badge.Node,
            ScoreLabel = badge.Label,
            MyTeamHudScore = scores.MyTeamScore!.Node,
            OppTeamHudScore = scores.OppTeamScore!.Node,
        });
    }

    // Right under the total, so the points land where it is about to change; its top stops at the total's lower
    // edge and its foot clears the counters below the box, and the goal line it stands on steps aside meanwhile.
    private static (Node Node, Label Label) BadgeUnder(Node total, string name)
    {
        var rect = total.RectTransform!;
        var position = rect.AnchoredPosition + new Vector2(0f, -rect.SizeDelta.Y / 2f - BandBadgeSize.Y / 2f);
        return Badge(total.Parent!, name, position, BandBadgeSize, 28f);
    }

    private static (Node Node, Label Label) Badge(Node parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var badge = UiKit.Panel(parent, name, position, size, UiKit.Brass, size.Y / 2f);
        badge.RaycastTarget = false;
        var label = UiKit.Text(badge.Node, "Points", "", Vector2.Zero, size, fontSize, UiKit.Ink, FontStyle.Bold);
        return (badge.Node, label);
    }

    private static Node PreviewLabel(Application app, Node? parent)
    {
        var node = parent is null ? app.CreateUiNode("PreviewLabel") : parent.CreateUiChild("PreviewLabel");
        node.RectTransform!.SizeDelta = new Vector2(54f, 40f);
        var back = node.AddComponent<Image>();
        back.Color = new Color(0.04f, 0.07f, 0.06f, 0.82f);
        back.CornerRadius = 20f;
        back.RaycastTarget = false;
        UiKit.Text(node, "Value", "", Vector2.Zero, new Vector2(54f, 40f), 28f, UiKit.Ivory, FontStyle.Bold);
        return node;
    }
}
