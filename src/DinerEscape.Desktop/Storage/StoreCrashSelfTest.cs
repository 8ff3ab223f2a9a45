using System.Diagnostics;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// Writes one value and kills the process between the flushed temporary file and the rename, so that a test
/// can check what a crash at the worst moment leaves on the disk.
/// </summary>
public static class StoreCrashSelfTest
{
    public static int Run(string folder, string key, string value, IDebugLog log)
    {
        var store = new FileKeyValueStore(folder, log)
        {
            BeforeReplace = () => Process.GetCurrentProcess().Kill(),
        };
        store.SetString(key, value);
        store.Flush();
        // Only reached when the kill did not happen.
        log.Error("store self-test: the process outlived the write");
        return 3;
    }
}
