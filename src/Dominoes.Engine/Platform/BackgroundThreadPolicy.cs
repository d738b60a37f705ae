using System.Runtime.InteropServices;

namespace Dominoes.Engine.Platform;

/// <summary>
/// Makes the calling thread one that never cuts into the frame thread when it wakes. On a busy or single core,
/// a writer or a search woken by the frame otherwise takes the core at once and the frame waits for it to finish;
/// on Linux the thread becomes SCHED_BATCH, which keeps its fair share of the core (so it is never starved, as an
/// idle-priority thread would be) but does not preempt on wake-up. Elsewhere it runs below normal priority.
/// </summary>
public static class BackgroundThreadPolicy
{
    private const int SchedBatch = 3;

    /// <summary>True when the policy took; a refusal leaves the thread as it was, which is only slower.</summary>
    public static bool ApplyToCurrentThread()
    {
        if (OperatingSystem.IsLinux())
        {
            var parameters = new SchedParam { Priority = 0 };
            return SetScheduler(0, SchedBatch, ref parameters) == 0;
        }
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SchedParam
    {
        public int Priority;
    }

    // Thread zero is the calling thread: on Linux the policy is a thread's, not the process's.
    [DllImport("libc", EntryPoint = "sched_setscheduler", SetLastError = true)]
    private static extern int SetScheduler(int thread, int policy, ref SchedParam parameters);
}
