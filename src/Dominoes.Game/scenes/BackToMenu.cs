using Dominoes.Engine;
using Dominoes.Game.Ui;

namespace Dominoes.Game.Scenes;

/// <summary>The back key leaves the table for the menu; the game is kept and can be resumed there.</summary>
public sealed class BackToMenu : Component, IEscButtonHandler
{
    protected override void Start() => EscButton.Instance?.PushHandler(this);

    public void OnEscButtonPressed() => SceneLoader.Instance?.Load(SceneType.Menu);
}
