using System.ComponentModel;
using System.Diagnostics;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Browser;

/// <summary>
/// Opens web pages in the system browser. Only absolute http(s) addresses are passed on, as a single argument to
/// the platform's opener without a shell, so an address can never become a command or a local file.
/// </summary>
public sealed class SystemBrowser(IDebugLog log, Action<ProcessStartInfo>? launch = null) : IBrowser
{
    private readonly Action<ProcessStartInfo> _launch = launch ?? (info => Process.Start(info)?.Dispose());

    public void Open(string address)
    {
        if (!TryParse(address, out var uri))
        {
            log.Error($"browser: refused to open \"{address}\": only absolute http or https addresses are opened");
            return;
        }
        try
        {
            _launch(StartInfoFor(uri));
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"browser: could not open {uri.AbsoluteUri}: {ex.Message}");
        }
    }

    public static bool TryParse(string? address, out Uri uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed) &&
            (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps) && parsed.Host.Length > 0)
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }

    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        if (OperatingSystem.IsWindows())
        {
            // ShellExecute on an http(s) address hands it to the default browser; no command interpreter runs.
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
