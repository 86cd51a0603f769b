namespace Zorbel.Framework;

/// <summary>
/// The native platform host, reached by class and method name (static methods). A method the host
/// does not provide throws. The desktop has none; tests script one.
/// </summary>
public interface INativeHost
{
    /// <summary>Calls a static method and returns its result (null for a void method).</summary>
    object? CallStatic(string className, string method, params object[] args);
}
