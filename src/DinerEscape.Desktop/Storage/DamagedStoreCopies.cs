using System.Globalization;

namespace DinerEscape.Desktop.Storage;

/// <summary>
/// The bytes of a store file that did not read whole, kept beside it before the first save replaces it, so that
/// what could not be read can still be recovered by hand. Only the last few are kept.
/// </summary>
public static class DamagedStoreCopies
{
    public const string Infix = ".damaged-";
    public const int Kept = 3;

    /// <summary>
    /// Copies the file aside (or moves it, when nothing of it was read: a file far too large need not be copied)
    /// and returns where it went.
    /// </summary>
    public static string Keep(string storePath, bool move)
    {
        // The time in the name sorts as it happened.
        var path = storePath + Infix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        try
        {
            if (move) File.Move(storePath, path);
            else File.Copy(storePath, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A copy cut short by a full disk is no copy.
            TryDelete(path);
            throw;
        }
        foreach (var old in All(storePath).OrderDescending(StringComparer.Ordinal).Skip(Kept)) TryDelete(old);
        return path;
    }

    public static IEnumerable<string> All(string storePath) =>
        Directory.EnumerateFiles(Path.GetDirectoryName(storePath)!, Path.GetFileName(storePath) + Infix + "*");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
