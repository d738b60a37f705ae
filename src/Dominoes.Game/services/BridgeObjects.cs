using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;

namespace Dominoes.Game.Services;

/// <summary>Makes the bridge's persistent objects on first use, each on a root object of its own name.</summary>
internal static class BridgeObjects
{
    public const string LogChannel = "Native";

    public static T GetOrCreate<T>(string objectName) where T : SingleInstance<T>, new()
    {
        var app = Application.Current
            ?? throw new InvalidOperationException($"{typeof(T).Name}: no application on this thread; call it from the main thread.");
        if (app.Instances.Get<T>() is { } existing) return existing;
        var node = app.CreateNode(objectName);
        node.KeepAcrossSceneLoads();
        return node.AddComponent<T>();
    }
}
