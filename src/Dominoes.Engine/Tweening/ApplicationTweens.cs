using Dominoes.Engine.Core;

namespace Dominoes.Engine.Tweening;

/// <summary>The tweens as a subsystem of the application: installed once, reached as <c>App.Tweens</c>.</summary>
public static class ApplicationTweens
{
    extension(Application app)
    {
        /// <summary>The application's tweens; throws when the host did not install them.</summary>
        public TweenRunner Tweens => app.GetService<TweenRunner>();

        /// <summary>Advances the tweens after the sequences each frame, and kills a tween when its target node or component is destroyed.</summary>
        public TweenRunner InstallTweens()
        {
            var tweens = app.AddService(new TweenRunner(app.Clock, app.Log));
            app.AddFrameStep(FrameStage.AfterSequences, () =>
            {
                // A tween that ends this frame still moves in it: its last value must be drawn.
                if (tweens.ActiveCount > 0) app.KeepAwake();
                tweens.Tick();
            });
            app.NodeDestroying += node => tweens.Kill(node);
            app.ComponentDestroying += component => tweens.Kill(component);
            return tweens;
        }
    }
}
