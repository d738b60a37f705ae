/*
 * Claims a type's slot in the application's registry for a component, or destroys the component
 * when a live one holds it.
 */
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Instances;

/// <summary>Shared registration step of the single-instance bases.</summary>
internal static class SingleInstanceRules
{
    public static void Register(Component component, Type type, bool survivesSceneLoads)
    {
        if (!component.App.Instances.TryRegister(type, component))
        {
            component.App.Log.Warning("Engine", $"A second {type.Name} on '{component.Node.Name}' was removed; one already exists.");
            // Unregister compares components, so destroying this one leaves the first one's
            // registration in place.
            component.Destroy();
            return;
        }
        if (survivesSceneLoads) component.Node.KeepAcrossSceneLoads();
    }
}
