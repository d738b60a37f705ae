using System.Numerics;
using Dominoes.Engine;
using Dominoes.Game.Art;
using Dominoes.Game.Ui;

namespace Dominoes.Game.Scenes;

/// <summary>The game screen.</summary>
public static class GameScene
{
    public static void Build(Application app, DominoArt art, GameStartOptions options)
    {
        var canvas = UiKit.Canvas(app, "GameCanvas").Node;
        TableBackdrop.Add(canvas, art);
        UiKit.Button(canvas, "Menu", "Menu", new Vector2(-560f, 310f), new Vector2(140f, 50f),
            () => SceneLoader.Instance?.Load(SceneType.Menu), 22f);
    }
}
