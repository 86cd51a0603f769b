using System.Globalization;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Meta.Home;

/// <summary>The home scene booted as the player's game boots, after the given progress was stored.</summary>
internal sealed class HomeScene : IDisposable
{
    public readonly HeadlessHost Host;

    public HomeScene(int? newest = null, Dictionary<int, Zorbel_Stct_unlockLVInfo>? unlock = null, int? tempLv = null)
    {
        Host = GameBoot.Start();
        // The save folds its log in 2 s of real time after a commit: on a busy machine that lands
        // among the frames a map test measures. It is the store's work, tested with the store.
        if (Zorbel.Platform.StorageStartup.OpenStore is { } store) store.CheckpointSeconds = 3600;
        StoreProgress(newest, unlock, tempLv);
        Host.Runtime.Scenes.LoadScene(ZorbelHomeScene.Name);
        Host.Step(2);
    }

    public static void StoreProgress(int? newest, Dictionary<int, Zorbel_Stct_unlockLVInfo>? unlock, int? tempLv)
    {
        var storage = TamselSDK_StorageMgr.GetInstance();
        if (newest is { } n) storage.SetString(Zorbel_GameManager.NewestLvKey, n.ToString(CultureInfo.InvariantCulture));
        if (unlock is not null) storage.SetObject(Zorbel_GameManager.UnlockLvInfoKey, unlock);
        if (tempLv is { } t) storage.SetString(Zorbel_GameManager.TempLvKey, t.ToString(CultureInfo.InvariantCulture));
    }

    public Zorbel_scrollViewBase Map => Zorbel_scrollViewBase.instance!;
    public Zorbel_HomePage Home => Zorbel_HomePage.instance!;

    /// <summary>The level button showing <paramref name="lv"/> in the window, or null.</summary>
    public Zorbel_levelItem? Button(int lv) =>
        Map.Pages().SelectMany(p => p.Items).FirstOrDefault(i => i.GameObject.ActiveSelf && i.curLV == lv);

    public void Key(Zorbel.Engine.Input.Key key, int holdFrames = 1)
    {
        Host.Runtime.Input.KeyDown(key);
        Host.Step(holdFrames);
        Host.Runtime.Input.KeyUp(key);
        Host.Step();
    }

    public static System.Numerics.Vector2 Center(Zorbel.Engine.Core.GameObject go) => new(go.Position.X, go.Position.Y);

    public void Dispose() => Host.Dispose();
}
