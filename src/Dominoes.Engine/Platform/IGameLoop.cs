namespace Dominoes.Engine.Platform;

/// <summary>
/// What a backend drives: once per frame it polls its input, calls <see cref="Tick"/>, then
/// <see cref="Render"/> between its own begin and end of drawing. It stops after the frame in which
/// <see cref="QuitRequested"/> became true.
/// </summary>
public interface IGameLoop
{
    void Tick(in FrameInput input);

    void Render(IRenderer renderer);

    bool QuitRequested { get; }
}
