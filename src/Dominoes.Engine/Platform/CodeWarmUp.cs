using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dominoes.Engine.Platform;

/// <summary>
/// Compiles the methods of the given assemblies ahead of their first call, on a background thread of its own, so
/// the frame that first takes a rare path (the first pass of a game, the first blocked hand) does not stop to
/// compile it. Only what can be compiled without knowing type arguments is; the rest compiles as it always did.
/// </summary>
public sealed class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Assembly[] _assemblies;
    private Thread? _thread;

    public CodeWarmUp(params Assembly[] assemblies) => _assemblies = assemblies;

    /// <summary>Methods compiled so far.</summary>
    public int Compiled => Volatile.Read(ref _compiled);

    private int _compiled;

    /// <summary>Starts the thread; the process need not wait for it.</summary>
    public void Start()
    {
        if (_thread is not null) return;
        _thread = new Thread(Run) { IsBackground = true, Name = "Code warm-up" };
        _thread.Start();
    }

    /// <summary>Waits for the thread to finish (tests and measurements).</summary>
    public void Wait() => _thread?.Join();

    /// <summary>Compiles every method it can on the calling thread.</summary>
    public void Run()
    {
        BackgroundThreadPolicy.ApplyToCurrentThread();
        foreach (var assembly in _assemblies)
        {
            foreach (var type in TypesOf(assembly))
                Interlocked.Add(ref _compiled, Compile(type));
        }
    }

    /// <summary>Compiles the methods and constructors of one type on the calling thread; returns how many.</summary>
    public static int Compile(Type type)
    {
        if (type.ContainsGenericParameters) return 0;
        int compiled = 0;
        foreach (var method in type.GetMethods(Declared))
            compiled += Prepare(method);
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            compiled += Prepare(constructor);
        return compiled;
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    private static int Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
            return 0;
        try
        {
            // Asked for its address first, a method that implements an interface without being overridable (an
            // event handler, an iterator's MoveNext) is compiled too; without it the runtime passes over such methods.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException or BadImageFormatException or MissingMethodException)
        {
            // Left to compile on its first call, as without the warm-up.
            return 0;
        }
    }
}
