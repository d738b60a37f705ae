using System.Collections;
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Sequences;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Table;

/// <summary>Plays the scoring glow of a tile that counted towards a turn score, after a short delay.</summary>
public sealed class TileViewScoreAnim : Component
{
    public const string MyTeamTrigger = "OnScoringMyTeam";
    public const string OpponentsTrigger = "OnScoringOppTeam";

    public required Transform VisualContent { get; init; }

    public float DelayOnAnimationStart { get; set; } = 0.5f;

    public Animator? Animator { get; private set; }

    public void AddAnimator(NodeTemplate? template)
    {
        if (template is null) return;
        var node = template.Instantiate(App, VisualContent.Node);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalRotation = 0f;
        Animator = node.GetComponentInChildren<Animator>(includeInactive: true);
    }

    public void PlayScoring(bool isMyTeam) => StartSequence(Play(isMyTeam));

    private IEnumerator Play(bool isMyTeam)
    {
        // A plain wait: the scoring shows even while a popup holds the game.
        yield return new WaitForSeconds(DelayOnAnimationStart);
        Animator?.SetTrigger(isMyTeam ? MyTeamTrigger : OpponentsTrigger);
    }
}
