using Dominoes.Engine.Core;

namespace Dominoes.Engine.Instances;

/// <summary>The single instances as a subsystem of the application: installed once, reached as <c>App.Instances</c>.</summary>
public static class ApplicationInstances
{
    extension(Application app)
    {
        /// <summary>The application's single instances; throws when the host did not install them.</summary>
        public InstanceRegistry Instances => app.GetService<InstanceRegistry>();

        public InstanceRegistry InstallInstances() => app.AddService(new InstanceRegistry());
    }
}
