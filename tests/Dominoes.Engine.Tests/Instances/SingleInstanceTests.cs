/*
 * Checks components of which an application may hold only one, reached through static Instance and
 * Required accessors, and the keyed registry built on the same idea. The tests add such components
 * to nodes and follow the accessor through creation, destruction, duplicates and scene loads. The
 * accessors answer for the current application, and creating a host makes its application current,
 * so each test starts with none registered. Destroy takes effect only at the next step.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Scenes;

namespace Dominoes.Engine.Tests.Instances;

public class SingleInstanceTests
{
    private sealed class Service : SingleInstance<Service> { }

    /// <summary>
    /// Opts out of the removal that a scene load brings to other instances.
    /// </summary>
    private sealed class LastingService : SingleInstance<LastingService>
    {
        protected override bool SurvivesSceneLoads => true;
    }

    private sealed class Registry : SingleInstanceRegistry<Registry, int, string>
    {
        /// <summary>
        /// Counts the calls to Create, so a test can tell a reused value from one made again.
        /// </summary>
        public int Created;
        protected override string Create(int key) { Created++; return "value" + key; }
    }

    private readonly HeadlessHost _host = new();

    [Fact]
    public void Instance_IsSetWhenCreatedAndClearedWhenDestroyed()
    {
        Assert.Null(Service.Instance);
        var s = _host.App.CreateNode("s").AddComponent<Service>();
        Assert.Same(s, Service.Instance);
        s.Node.Destroy();
        _host.Step();
        Assert.Null(Service.Instance);
    }

    /// <summary>
    /// Required is a static member of each closed generic type, so the rows pass it as a delegate,
    /// together with a way to add the matching component.
    /// </summary>
    public static TheoryData<string, Func<object>, Func<Node, object>> RequiredAccessors() => new()
    {
        { nameof(Service), () => Service.Required, node => node.AddComponent<Service>() },
        { nameof(Registry), () => Registry.Required, node => node.AddComponent<Registry>() },
    };

    [Theory]
    [MemberData(nameof(RequiredAccessors))]
    public void Required_GivesTheLiveInstance_AndNamesTheTypeBeforeItExistsAndAfterItIsDestroyed(
        string name, Func<object> required, Func<Node, object> add)
    {
        string expected = $"{name} is required but no instance exists.";
        Assert.Equal(expected, Assert.Throws<InvalidOperationException>(required).Message);

        var node = _host.App.CreateNode("s");
        var instance = add(node);
        Assert.Same(instance, required());

        node.Destroy();
        // The destroy is still pending here, so the instance remains reachable until the step
        // below.
        Assert.Same(instance, required());
        _host.Step();
        Assert.Equal(expected, Assert.Throws<InvalidOperationException>(required).Message);
    }

    /// <summary>
    /// The newcomer gives way, not the instance already in use, and a warning names the type.
    /// </summary>
    [Fact]
    public void SecondInstance_IsRemovedAndTheFirstStays()
    {
        var first = _host.App.CreateNode("a").AddComponent<Service>();
        var second = _host.App.CreateNode("b").AddComponent<Service>();
        _host.Step();
        Assert.Same(first, Service.Instance);
        Assert.True(second.IsDestroyed);
        Assert.True(_host.Log.Contains(Engine.Logging.LogLevel.Warning, "second Service"));
    }

    [Fact]
    public void LastingInstance_SurvivesSceneLoads_WhileOthersGo()
    {
        _host.App.Scenes.Register("A", app => { app.CreateNode("lasting").AddComponent<LastingService>(); app.CreateNode("s").AddComponent<Service>(); });
        _host.App.Scenes.Register("B", _ => { });
        _host.App.Scenes.LoadNow("A");
        var lasting = LastingService.Instance;

        _host.App.Scenes.LoadNow("B");

        // Checked first, because two nulls would also count as the same object in the next line.
        Assert.NotNull(lasting);
        Assert.Same(lasting, LastingService.Instance);
        Assert.Null(Service.Instance);
    }

    /// <summary>
    /// The new host takes over as current, so the same static accessor finds nothing until the
    /// first application is made current again. The service itself was never removed.
    /// </summary>
    [Fact]
    public void NewApplication_StartsWithoutInstances()
    {
        _host.App.CreateNode("s").AddComponent<Service>();
        var fresh = new HeadlessHost();
        Assert.Null(Service.Instance);
        _host.App.MakeCurrent();
        Assert.NotNull(Service.Instance);
        Assert.Equal(0, fresh.App.Instances.Count);
    }

    [Fact]
    public void Registry_CreatesOncePerKey_KeepsOrder_AndClears()
    {
        var registry = _host.App.CreateNode("r").AddComponent<Registry>();
        registry.Add(3);
        registry.Add(1);
        // Adding a known key again must not create a second value, so Created stays at 2.
        registry.Add(3);

        Assert.Same(registry, Registry.Instance);
        Assert.Equal(2, registry.Created);
        // Values come in the order their keys were first added, 3 before 1, not sorted by key.
        Assert.Equal(new[] { "value3", "value1" }, registry.GetAll());
        Assert.Equal("value1", registry.Get(1));
        Assert.Throws<KeyNotFoundException>(() => registry.Get(7));
        registry.Clear();
        Assert.Empty(registry.GetAll());
        Assert.False(registry.Contains(3));
    }
}
