using Dominoes.Engine.Core;

namespace Dominoes.Engine.Instances;

/// <summary>A keyed registry that is also a single instance (reached through <see cref="Instance"/>).</summary>
public abstract class SingleInstanceRegistry<TSelf, TKey, TValue> : BaseRegistry<TKey, TValue>
    where TSelf : SingleInstanceRegistry<TSelf, TKey, TValue>
    where TKey : notnull
{
    public static TSelf? Instance => Application.Current?.FindService<InstanceRegistry>()?.Get<TSelf>();

    /// <summary>The live instance in the current application; throws, naming the type, when there is none.</summary>
    public static TSelf Required =>
        Instance ?? throw new InvalidOperationException($"{typeof(TSelf).Name} is required but no instance exists.");

    protected virtual bool SurvivesSceneLoads => false;

    internal override void BeforeAwake() => SingleInstanceRules.Register(this, typeof(TSelf), SurvivesSceneLoads);

    internal override void AfterDestroy() => App.Instances.Unregister(typeof(TSelf), this);
}
