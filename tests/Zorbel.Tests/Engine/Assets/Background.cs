using Zorbel.Engine.Testing;

namespace Zorbel.Tests.Engine.Assets;

/// <summary>Waiting for work that really runs on another thread (file reads), a frame at a time.</summary>
public static class Background
{
    /// <summary>Steps frames, yielding the thread between them, until the condition holds or 30 s passed (a busy machine is slow, a broken load never holds).</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }
}
