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

    /// <summary>The last <see cref="Tick"/> changed what is on screen by itself; a loop that cannot tell says yes.</summary>
    bool IsMoving => true;
}
