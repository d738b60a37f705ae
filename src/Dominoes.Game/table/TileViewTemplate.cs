using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using Dominoes.Game.Art;

namespace Dominoes.Game.Table;

/// <summary>
/// Builds the node tree of one tile view: the root (which the layout places) holding the visual part, and in it
/// the shadow, the halo anchor, the body, the highlight outline and the two faces with one sprite per pip slot.
/// Parts sit at small depth offsets inside the view's stack slot, so one view never interleaves with another.
/// Without art every part is a plain tinted rectangle, which is enough for headless use.
/// </summary>
public static class TileViewTemplate
{
    public const float ShadowDepth = 0.3f;
    public const float GlowDepth = 0.2f;
    public const float BodyDepth = 0f;
    public const float OutlineDepth = -0.05f;
    public const float PipDepth = -0.1f;

    /// <summary>The shadow falls down and to the right by this much, in table units.</summary>
    public const float ShadowOffset = 0.04f;

    public static NodeTemplate Create(DominoArt? art) => new("TileView", (app, parent) => Build(app, parent, art));

    private static Node Build(Application app, Node? parent, DominoArt? art)
    {
        var root = app.CreateNode("TileView", parent);
        var view = root.AddComponent<TileView>();
        var visual = root.CreateChild("Visual");

        var shadowNode = Child(visual, "Shadow", ShadowDepth);
        var shadowSprite = shadowNode.AddComponent<SpriteRenderer>();
        shadowSprite.Sprite = art?.Shadow();
        shadowSprite.Size = art is null ? TileMetrics.TileWorldSize : TileMetrics.OverlaySpriteWorldSize;
        shadowSprite.Offset = new Vector2(ShadowOffset, -ShadowOffset);
        shadowSprite.Color = art is null ? new Color(0f, 0f, 0f, 0.35f) : Color.White;
        var shadow = visual.AddComponent<TileViewShadow>();
        shadow.Shadow = shadowNode.Transform;

        var glowAnchor = Child(visual, "VisualContent", GlowDepth);

        var body = Child(visual, "Body", BodyDepth).AddComponent<SpriteRenderer>();
        body.Sprite = art?.TileBody();
        body.Size = art is null ? TileMetrics.TileWorldSize : TileMetrics.TileSpriteWorldSize;
        if (art is null) body.Color = ArtPalette.Ivory;

        var outline = Child(visual, "Highlight", OutlineDepth).AddComponent<SpriteRenderer>();
        outline.Sprite = art?.HighlightOutline();
        outline.Size = TileMetrics.OverlaySpriteWorldSize;
        outline.Enabled = false;

        for (int face = 0; face < 2; face++) view.Faceses.Add(BuildFace(visual, face, art));

        var motion = root.AddComponent(new TileViewMotion { TileView = view, Visual = visual.Transform });
        view.Motion = motion;

        var highlighting = root.AddComponent<TileViewHighlighting>();
        highlighting.Sprites.Add(body);
        highlighting.Outline = outline;
        view.Highlighting = highlighting;

        var scoreAnim = root.AddComponent(new TileViewScoreAnim { VisualContent = glowAnchor.Transform });
        view.ScoreAnim = scoreAnim;
        return root;
    }

    private static FaceView BuildFace(Node visual, int faceIndex, DominoArt? art)
    {
        var node = Child(visual, "Face" + faceIndex, PipDepth);
        node.Transform.LocalPosition = new Vector3(TileMetrics.FaceCentre(faceIndex), PipDepth);
        var face = node.AddComponent<FaceView>();
        var dots = new Dictionary<PipSlot, DotView>();
        foreach (var slot in PipLayout.AllSlots)
        {
            var dotNode = node.CreateChild(slot.ToString());
            dotNode.Transform.LocalPosition = new Vector3(PipLayout.WorldOffset(slot), 0f);
            var renderer = dotNode.AddComponent<SpriteRenderer>();
            renderer.Sprite = art?.Pip();
            renderer.Size = new Vector2(TileMetrics.PipSpriteWorldSize);
            if (art is null) renderer.Color = ArtPalette.Pip;
            var dot = dotNode.AddComponent(new DotView { Renderer = renderer });
            face.AllDots.Add(dot);
            dots[slot] = dot;
        }
        for (int value = 0; value <= PipLayout.MaxValue; value++)
        {
            var representation = new FaceValueRepresentation();
            foreach (var slot in PipLayout.SlotsFor(value)) representation.Dots.Add(dots[slot]);
            face.DotsPerValue.Add(representation);
        }
        return face;
    }

    private static Node Child(Node parent, string name, float depth)
    {
        var node = parent.CreateChild(name);
        node.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        return node;
    }
}
