using Dominoes.Engine.Core;

namespace Dominoes.Engine.Instances;

/// <summary>
/// A component that exists once per application and is reached through <see cref="Instance"/>. It registers
/// itself when it awakes and clears the registration when destroyed. A second one is refused (destroyed, with a
/// warning). Override <see cref="SurvivesSceneLoads"/> to keep it (and its node tree) across scene loads.
/// </summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    /// <summary>The live instance in the current application (<see cref="Application.Current"/>), or null.</summary>
    public static T? Instance => Application.Current?.FindService<InstanceRegistry>()?.Get<T>();

    /// <summary>The live instance in the current application; throws, naming the type, when there is none.</summary>
    public static T Required =>
        Instance ?? throw new InvalidOperationException($"{typeof(T).Name} is required but no instance exists.");

    protected virtual bool SurvivesSceneLoads => false;

    internal override void BeforeAwake() => SingleInstanceRules.Register(this, typeof(T), SurvivesSceneLoads);

    internal override void AfterDestroy() => App.Instances.Unregister(typeof(T), this);
}
