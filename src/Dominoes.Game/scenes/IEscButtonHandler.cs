/*
 * Gives a type one callback for the Esc button.
 */
namespace Dominoes.Game.Scenes;

public interface IEscButtonHandler
{
    void OnEscButtonPressed();
}
