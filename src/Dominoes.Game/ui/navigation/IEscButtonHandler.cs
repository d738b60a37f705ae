/*
 * Receives the back key while it is the last handler pushed onto EscButton.
 */
namespace Dominoes.Game.Ui.Navigation;

public interface IEscButtonHandler
{
    void OnEscButtonPressed();
}
