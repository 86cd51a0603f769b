using BenchmarkDotNet.Attributes;
using Zorbel.App;
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Platform;

namespace Zorbel.Benchmarks;

/// <summary>
/// The storage manager of a booted game on a real preference file with 60 registered keys: one
/// typed get or set (registry lookup, mirror, change event included), and the end-of-frame commit
/// of 20 changed keys in one transaction.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StorageBenchmarks
{
    private const int RegisteredKeys = 60;
    private const int ChangedPerFrame = 20;

    private HeadlessHost _host = null!;
    private TamselSDK_StorageMgr _storage = null!;
    private SqlitePreferenceStore _store = null!;
    private string _folder = "";
    private readonly string[] _keys = new string[RegisteredKeys];
    private readonly string[] _fullKeys = new string[ChangedPerFrame];
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "zorbel-bench-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, _folder);
        _host = new HeadlessHost();
        ZorbelStartup.Run(_host.Runtime);
        _storage = TamselSDK_StorageMgr.GetInstance();
        _store = StorageStartup.OpenStore ?? throw new InvalidOperationException("no preference file");
        for (var i = 0; i < RegisteredKeys; i++)
        {
            _keys[i] = "benchKey" + i;
            if (i % 3 == 0) _storage.SetString(_keys[i], "value" + i);
            else if (i % 3 == 1) _storage.SetInt(_keys[i], i);
            else _storage.SetBool(_keys[i], true);
        }
        for (var i = 0; i < ChangedPerFrame; i++) _fullKeys[i] = TamselSDK_StorageMgr.FullKey(_keys[i * 3 + 1], true);
        _host.Step(10);
    }

    [Benchmark]
    public int GetInt() => _storage.GetInt(_keys[1], 0);

    [Benchmark]
    public void SetInt() => _storage.SetInt(_keys[4], ++_value);

    [Benchmark]
    public string GetString() => _storage.GetString(_keys[3], "");

    [Benchmark]
    public bool GetBool() => _storage.GetBool(_keys[2], false);

    [Benchmark]
    public void SetBool() => _storage.SetBool(_keys[5], (++_value & 1) == 0);

    /// <summary>20 changed keys written by the frame's commit (the sets are a few microseconds of it).</summary>
    [Benchmark]
    public void CommitTwentyChangedKeys()
    {
        var v = ++_value;
        for (var i = 0; i < ChangedPerFrame; i++) _store.SetInt(_fullKeys[i], v + i);
        _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _store.Dispose();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
