using Dominoes.Engine.Core;

namespace Dominoes.Engine.Input;

/// <summary>The pointer as a subsystem of the application: installed once, reached as <c>App.Pointer</c>.</summary>
public static class ApplicationPointer
{
    extension(Application app)
    {
        /// <summary>The application's pointer; throws when the host did not install it.</summary>
        public PointerDispatcher Pointer => app.GetService<PointerDispatcher>();

        /// <summary>Dispatches the pointer's events first in each frame, before the components update.</summary>
        public PointerDispatcher InstallPointer()
        {
            var pointer = app.AddService(new PointerDispatcher(app));
            app.AddFrameStep(FrameStage.Input, () => pointer.Process(app.Input));
            return pointer;
        }
    }
}
