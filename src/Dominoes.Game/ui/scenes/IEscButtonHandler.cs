/*
 * Receives the back key while topmost on EscButton's stack.
 */
namespace Dominoes.Game.Ui;

public interface IEscButtonHandler
{
    /// <summary>
    /// EscButton peeks, so the handler stays stacked afterwards.
    /// </summary>
    void OnEscButtonPressed();
}
