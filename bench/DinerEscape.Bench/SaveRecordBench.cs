using BenchmarkDotNet.Attributes;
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
/// One save-record setter through the save manager and the real file store, against the floor: a bare atomic
/// write of the very bytes the store writes (temporary file, flush to the disk, rename, folder synced). The
/// folder is on the disk below the working directory, not in a memory file system where a flush costs nothing.
/// The store writes on a thread of its own, so the setter is measured twice: what the frame thread spends, and
/// the time until the record is on the disk.
/// </summary>
[MemoryDiagnoser]
public class SaveRecordBench
{
    private string _folder = "";
    private SceneRuntime _runtime = null!;
    private SaveManager _save = null!;
    private FileKeyValueStore _store = null!;
    private byte[] _bytes = [];
    private string _barePath = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Directory.GetCurrentDirectory(), "save-bench-" + Guid.NewGuid().ToString("N"));
        var log = new FileDebugLog(null, TextWriter.Null);
        var store = _store = new FileKeyValueStore(_folder, log);
        _runtime = new SceneRuntime(new PlatformPorts
        {
            Log = log,
            Store = store,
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
        store.Flush();
        _bytes = File.ReadAllBytes(store.FilePath);
        _barePath = Path.Combine(_folder, "bare.json");
    }

    [Benchmark(Baseline = true)]
    public void BareAtomicWrite()
    {
        var temp = _barePath + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(_bytes);
            file.Flush(flushToDisk: true);
        }
        DurableReplace.Replace(temp, _barePath);
    }

    [Benchmark]
    public void SaveRecordSetter() => _save.SetItemData(Items.Can);

    [Benchmark]
    public void SaveRecordSetterOnDisk()
    {
        _save.SetItemData(Items.Can);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Shutdown();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
