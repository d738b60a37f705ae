using Dominoes.Engine.Core;

namespace Dominoes.Engine.Instances;

/// <summary>A keyed registry that is also a single instance (reached through <see cref="Instance"/>).</summary>
public abstract class SingleInstanceRegistry<TSelf, TKey, TValue> : BaseRegistry<TKey, TValue>
    where TSelf : SingleInstanceRegistry<TSelf, TKey, TValue>
    where TKey : notnull
{
    public static TSelf? Instance => Application.Current?.Instances.Get<TSelf>();

    protected virtual bool SurvivesSceneLoads => false;

    internal override void BeforeAwake() => SingleInstanceRules.Register(this, typeof(TSelf), SurvivesSceneLoads);

    internal override void AfterDestroy() => App.Instances.Unregister(typeof(TSelf), this);
}
