using System.Reflection;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Tests.Platform;

public sealed class CodeWarmUpTests
{
    // The engine's own assembly holds generic classes, interfaces, P/Invoke declarations and abstract members: every
    // kind the warm-up must step over rather than fail on.
    [Fact]
    public void CompilesAWholeAssemblyOnItsThread_SteppingOverWhatCannotBeCompiledAhead()
    {
        var warmUp = new CodeWarmUp(typeof(CodeWarmUp).Assembly);

        warmUp.Start();
        warmUp.Wait();

        int compilable = typeof(CodeWarmUp).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters)
            .Sum(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Count(m => !m.IsAbstract && !m.ContainsGenericParameters && (m.Attributes & MethodAttributes.PinvokeImpl) == 0));
        Assert.InRange(warmUp.Compiled, compilable, int.MaxValue);
    }

    // Methods never called before: the runtime counts each one it compiles on this thread. An interface's method that
    // cannot be overridden is the kind the runtime would pass over.
    [Fact]
    public void EveryMethodOfATypeIsCompiled_TheInterfacesMethodsIncluded()
    {
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        int compiled = CodeWarmUp.Compile(typeof(WarmUpFixture));

        long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal(3, compiled);
        Assert.Equal(compiled, jitted);
    }

    private sealed class WarmUpFixture : IComparable<int>
    {
        private int _seen;

        public int CompareTo(int other) => _seen.CompareTo(other);

        public void See(int value) => _seen = Math.Max(_seen, value);
    }
}
