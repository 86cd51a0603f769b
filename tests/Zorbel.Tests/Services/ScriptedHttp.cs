using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorbel.Tests.Services;

/// <summary>
/// A loopback HTTP peer that answers each request with the next scripted body, or (for a null
/// entry, and for every request once the script is used up) reads the request and never answers,
/// as a stalled server does. Counts what it receives.
/// </summary>
public sealed class ScriptedHttp : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Queue<byte[]?> _script;
    private readonly List<TcpClient> _held = [];
    private int _requests;

    public string Root { get; }
    public int Requests => Volatile.Read(ref _requests);

    public ScriptedHttp(params string?[] answers)
        : this(answers.Select(a => a is null ? null : Encoding.UTF8.GetBytes(a)))
    {
    }

    /// <summary>A peer answering with raw bytes (pictures, files).</summary>
    public static ScriptedHttp WithBytes(params byte[]?[] answers) => new(answers.AsEnumerable());

    private ScriptedHttp(IEnumerable<byte[]?> answers)
    {
        _script = new Queue<byte[]?>(answers);
        _listener.Start();
        Root = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(ServeAsync);
    }

    private async Task ServeAsync()
    {
        while (true)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(); }
            catch (Exception e) when (e is ObjectDisposedException or SocketException) { return; }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII);
        while (true)
        {
            string? line;
            try { line = await reader.ReadLineAsync(); }
            catch (IOException) { return; }
            if (line is null) return;
            int length = 0;
            while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync()))
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
            if (length > 0) await reader.ReadBlockAsync(new char[length], 0, length);
            Interlocked.Increment(ref _requests);
            byte[]? bytes;
            lock (_script) bytes = _script.Count > 0 ? _script.Dequeue() : null;
            if (bytes is null)
            {
                lock (_held) _held.Add(client); // keep it open and silent
                return;
            }
            string head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(bytes);
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        lock (_held) foreach (var c in _held) c.Dispose();
    }
}
