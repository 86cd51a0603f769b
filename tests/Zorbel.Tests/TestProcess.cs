using System.Runtime.CompilerServices;

namespace Zorbel.Tests;

internal static class TestProcess
{
    /// <summary>
    /// Test classes run side by side and many wait on work of the thread pool (loopback services,
    /// HTTP answers, background loads); with the pool at its default size such waits queue behind
    /// each other while the pool grows slowly. A pool that starts wide keeps them independent.
    /// </summary>
    [ModuleInitializer]
    internal static void WidenThreadPool()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
    }
}
