using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;
using Dominoes.Game.Art;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>Makes new tile views; the registry asks it only when its pool of idle views is empty.</summary>
public sealed class TileViewFactory : SingleInstance<TileViewFactory>
{
    private NodeTemplate? _tileTemplate;
    private NodeTemplate? _scoreTemplate;

    /// <summary>The art the default templates draw with; null draws plain rectangles.</summary>
    public DominoArt? Art { get; set; }

    public NodeTemplate TileTemplate
    {
        get => _tileTemplate ??= TileViewTemplate.Create(Art);
        set => _tileTemplate = value;
    }

    public NodeTemplate TileScoreAnimatorTemplate
    {
        get => _scoreTemplate ??= ScoreGlowTemplate.Create(Art);
        set => _scoreTemplate = value;
    }

    public Vector3 TileInitialPosition { get; set; } = new(0f, 1f, 0f);

    public int CreatedCount { get; private set; }

    public TileView CreateTileView(Tile tile)
    {
        var node = TileTemplate.Instantiate(App, null);
        node.Transform.Position = TileInitialPosition;
        node.Transform.Rotation = 0f;
        var view = node.GetComponent<TileView>()
            ?? throw new InvalidOperationException($"Tile template '{TileTemplate.Name}' has no TileView");
        view.Init(tile, TileScoreAnimatorTemplate);
        CreatedCount++;
        return view;
    }
}
