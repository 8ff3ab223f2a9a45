using DinerEscape.Desktop.Logging;
using DinerEscape.Desktop.Storage;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Bench;

/// <summary>
/// A save manager over the real file store, and the floor it is held to: a bare atomic write of the very bytes the
/// store writes (temporary file, flush to the disk, rename, folder synced). The folder is on the disk below the
/// working directory, not in a memory file system where a flush costs nothing.
/// </summary>
public sealed class SaveFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Directory.GetCurrentDirectory(), "save-bench-" + Guid.NewGuid().ToString("N"));
    private readonly SceneRuntime _runtime;
    private readonly SaveManager _save;
    private readonly FileKeyValueStore _store;
    private readonly byte[] _bytes;
    private readonly string _barePath;

    public SaveFixture()
    {
        var log = new FileDebugLog(null, TextWriter.Null);
        _store = new FileKeyValueStore(_folder, log);
        _runtime = new SceneRuntime(new PlatformPorts
        {
            Log = log,
            Store = _store,
            Audio = new RecordingAudio(),
            Reachability = new SwitchableReachability(),
            Http = new ScriptedHttp(),
            Browser = new RecordingBrowser(),
            Ads = new ScriptedAds(),
            Settings = new DictionarySettings(),
        });
        _runtime.Register("Save", _ =>
        {
            var root = new SceneObject("root");
            root.AddComponent(new SaveManager());
            return root;
        });
        _runtime.Start("Save");
        _save = SaveManager.instance!;
        _save.SetItemData(Items.Can);
        _store.Flush();
        _bytes = File.ReadAllBytes(_store.FilePath);
        _barePath = Path.Combine(_folder, "bare.json");
    }

    public void BareAtomicWrite() => AtomicFile.Write(_barePath, _barePath + ".tmp", _bytes);

    /// <summary>What the frame thread spends: the store writes on a thread of its own.</summary>
    public void SaveRecordSetter() => _save.SetItemData(Items.Can);

    /// <summary>Until the record is on the disk.</summary>
    public void SaveRecordSetterOnDisk()
    {
        _save.SetItemData(Items.Can);
        _store.Flush();
    }

    public void Dispose()
    {
        _runtime.Shutdown();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
