using System.Reflection;

namespace Dominoes.TestSupport;

/// <summary>Sets a member through its non-public setter, the way the saved-game reader sets it.</summary>
public static class Members
{
    public static void Set(object target, string name, object? value)
    {
        PropertyInfo property = target.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new ArgumentException("No member " + name);
        MethodInfo setter = property.GetSetMethod(nonPublic: true)
            ?? throw new ArgumentException("No setter for " + name);
        setter.Invoke(target, [value]);
    }
}
