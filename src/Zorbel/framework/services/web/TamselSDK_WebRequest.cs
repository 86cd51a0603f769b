using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// The one HTTP client of the service layer. Every request carries the identification headers,
/// runs in the background and hands its outcome (isErr, text) to its callback on the main thread,
/// in the order the requests complete. A request that gets no answer within <see cref="_timeout"/>
/// seconds fails. Without a usable service address every request fails at once.
/// </summary>
public partial class TamselSDK_WebRequest : TamselSDK_SingletonAutoMono<TamselSDK_WebRequest>
{
    public const string GetThrewText = " get请求出现异常";

    public readonly Dictionary<string, string> _headers = new();
    public bool checking;
    /// <summary>Seconds a request may take before it fails.</summary>
    public int _timeout = 5;
    public Encoding _encoding = new UTF8Encoding(false);
    public string _contenttype = "application/json";
    public readonly Dictionary<string, CancellationTokenSource> gettingUrlDic = new();

    private HttpClient? _http;
    private Uri? _root;
    private bool _rootChecked;
    private string _offlineReason = "";

    /// <summary>A usable service address is set; without one every request fails at once.</summary>
    public bool IsOnline => Root() is not null;

    /// <summary>The API base address: the root followed by "mini".</summary>
    public string getUrl() => getUrlNoMini() + "mini";

    /// <summary>The service root address, ending in "/" (empty when there is none).</summary>
    public string getUrlNoMini() => Root()?.ToString() ?? "";

    /// <summary>GET; <paramref name="url"/> is appended to the API base unless <paramref name="abs"/>.</summary>
    public void Get(string url, Action<bool, string>? actionResult, bool abs = false) =>
        Get(url, null, actionResult, null, abs);

    /// <summary>GET with extra headers (the form data is not sent).</summary>
    public void Get(string serverURL, object? lstformData, Action<bool, string>? actionResult, Dictionary<string, string>? addHeader, bool abs = false)
    {
        _ = lstformData;
        string address = Address(serverURL, abs);
        var abort = new CancellationTokenSource();
        RemoveGet(serverURL, abs);
        gettingUrlDic[address] = abort;
        Send(HttpMethod.Get, address, null, addHeader, abort, (isErr, text) =>
        {
            if (gettingUrlDic.TryGetValue(address, out var running) && running == abort) gettingUrlDic.Remove(address);
            abort.Dispose();
            try { actionResult?.Invoke(isErr, text); }
            catch (Exception e)
            {
                Log.Exception(e, "GET callback failed");
                actionResult?.Invoke(true, GetThrewText);
            }
        });
    }

    /// <summary>Aborts the running GET of that address, if any; its callback then reports a failure.</summary>
    public void RemoveGet(string url, bool abs = false)
    {
        string address = Address(url, abs);
        if (gettingUrlDic.Remove(address, out var running))
        {
            try { running.Cancel(); } catch (ObjectDisposedException) { }
        }
    }

    /// <summary>POST of the given text.</summary>
    public void Post(string serverURL, string lstformData, Action<bool, string>? actionResult, bool abs = false) =>
        Send(HttpMethod.Post, Address(serverURL, abs), _encoding.GetBytes(lstformData), null, null, actionResult);

    /// <summary>POST of the map as a JSON object of texts.</summary>
    public void Post(string serverURL, Dictionary<string, string> lstformData, Action<bool, string>? actionResult, bool abs = false) =>
        Post(serverURL, lstformData, actionResult, null, abs);

    /// <summary>POST of the map with extra headers; an extra header without a value is left out.</summary>
    public void Post(string serverURL, Dictionary<string, string> lstformData, Action<bool, string>? actionResult,
        Dictionary<string, string>? addHeader, bool abs = false) =>
        Send(HttpMethod.Post, Address(serverURL, abs), _encoding.GetBytes(JsonSerializer.Serialize(lstformData)), addHeader, null, actionResult);

    /// <summary>PUT of the bytes.</summary>
    public void UploadByPut(string url, byte[] contentBytes, Action<bool, string>? actionResult, bool abs = false) =>
        Send(HttpMethod.Put, Address(url, abs), contentBytes, null, null, actionResult);

    /// <summary>Sets the "openid" header once the platform user id is known.</summary>
    public void SetOpenID(string openid)
    {
        BuildHeaders();
        if (string.IsNullOrEmpty(openid)) _headers.Remove("openid");
        else _headers["openid"] = openid;
    }

    private string Address(string url, bool abs) => abs ? url : getUrl() + url;

    private Uri? Root()
    {
        if (!_rootChecked)
        {
            _rootChecked = true;
            _root = TamselSDK_ServiceRoot.Check(TamselSDK_ConfigData.serviceRootUrl, out _offlineReason);
            if (_root is null) Log.Warning(_offlineReason);
            else Log.Info("game service at " + _root);
        }
        return _root;
    }

    /// <summary>The identification headers, built once from the values known at the first request.</summary>
    private void BuildHeaders()
    {
        if (checking) return;
        checking = true;
        var manager = TamselSDKManager.GetInstance();
        _headers["channel"] = manager.platformString;
        _headers["platform"] = manager.platform;
        _headers["umid"] = TamselSDK_ConfigData.getOnlineDataId;
        _headers["uuid"] = TamselSDK_ConfigData.openid_uuid;
        _headers["device"] = """{"sdkVersion":"","platformVersion":"","androidVersion":"","model":"","networkType":""}""";
    }

    private void Send(HttpMethod method, string address, byte[]? body, Dictionary<string, string>? addHeader,
        CancellationTokenSource? abort, Action<bool, string>? done) =>
        Send(method, address, body, addHeader, abort, false, done is null ? null : (isErr, text, _) => done(isErr, text));

    /// <summary>Sends the request; with <paramref name="readBytes"/> the answer's body arrives as bytes (the text then only describes a failure).</summary>
    private void Send(HttpMethod method, string address, byte[]? body, Dictionary<string, string>? addHeader,
        CancellationTokenSource? abort, bool readBytes, Action<bool, string, byte[]?>? done)
    {
        var dispatcher = Runtime.Current?.Dispatcher;
        if (Root() is null || dispatcher is null || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            done?.Invoke(true, Root() is null ? _offlineReason : "the request address is not valid", null);
            return;
        }
        BuildHeaders();
        var request = new HttpRequestMessage(method, uri);
        foreach (var (name, value) in _headers) request.Headers.TryAddWithoutValidation(name, value);
        if (addHeader is not null)
            foreach (var (name, value) in addHeader)
            {
                if (string.IsNullOrEmpty(value)) Log.Warning("异常header:" + name + "|" + value);
                else request.Headers.TryAddWithoutValidation(name, value);
            }
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(_contenttype);
        }
        _ = RunAsync(request, abort?.Token ?? CancellationToken.None, TimeSpan.FromSeconds(_timeout), dispatcher, readBytes, done);
    }

    private async Task RunAsync(HttpRequestMessage request, CancellationToken aborted, TimeSpan timeout,
        MainThreadDispatcher dispatcher, bool readBytes, Action<bool, string, byte[]?>? done)
    {
        bool isErr;
        string text;
        byte[]? bytes = null;
        using (request)
        using (var limit = CancellationTokenSource.CreateLinkedTokenSource(aborted))
        {
            limit.CancelAfter(timeout);
            try
            {
                using var response = await Http().SendAsync(request, limit.Token).ConfigureAwait(false);
                isErr = !response.IsSuccessStatusCode;
                if (readBytes && !isErr) bytes = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
                string answer = bytes is null ? await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false) : "";
                text = isErr ? $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase} {answer}" : answer;
            }
            catch (OperationCanceledException)
            {
                isErr = true;
                text = aborted.IsCancellationRequested ? "Request aborted" : "Request timeout";
            }
            catch (HttpRequestException e)
            {
                isErr = true;
                text = "Cannot connect to destination host: " + e.Message;
            }
        }
        dispatcher.Post(() => done?.Invoke(isErr, text, bytes));
    }

    // No client-wide time-out: each request carries its own, so a stalled one fails on time.
    private HttpClient Http() => _http ??= new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    protected override void OnDestroy()
    {
        foreach (var running in gettingUrlDic.Values) running.Cancel();
        gettingUrlDic.Clear();
        _http?.Dispose();
        _http = null;
    }
}
