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

    /// <summary>The preview labels' layer: the whole window, so that an end anywhere on the table can carry one.</summary>
    public static UiTurnScoreOnTiles BuildPreview(Node canvas)
    {
        var layer = canvas.CreateUiChild("ScorePreview");
        layer.RectTransform!.Stretch();
        var pool = layer.AddComponent(new UiSimplePool { Template = new NodeTemplate("PreviewLabel", PreviewLabel) });
        return layer.AddComponent(new UiTurnScoreOnTiles { SimplePool = pool });
    }

    /// <summary>The newer design: a badge under each side's total in the score box.</summary>
    public static UiTurnScoreOstrel BuildOstrel(Node canvas, UiHudScores scores)
    {
        var mine = BadgeUnder(scores.MyTeamScore!.Node, "MyTeamBadge");
        var theirs = BadgeUnder(scores.OppTeamScore!.Node, "OppTeamBadge");
        return canvas.AddComponent(new UiTurnScoreOstrel
        {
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

    // Drawn over the score box's lower edge, so the points land right where the total is about to change.
    private static (Node Node, Label Label) BadgeUnder(Node total, string name)
    {
        var column = total.Parent!;
        var position = total.RectTransform!.AnchoredPosition + new Vector2(0f, -total.RectTransform.SizeDelta.Y / 2f - 34f);
        return Badge(column, name, position, BadgeSize, 38f);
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
