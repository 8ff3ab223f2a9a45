using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// Work that makes later frames quick (reading art files, synthesizing sound), done one step after the other on
/// one low-priority thread once the first frame shows. A step that fails only loses time: what it would have
/// made is made, and any failure reported, where it is used.
/// </summary>
public static class BackgroundWarmUp
{
    public static Thread Start(IDebugLog log, params (string What, Action Step)[] steps)
    {
        var thread = new Thread(() =>
        {
            foreach (var (what, step) in steps)
            {
                try
                {
                    step();
                }
                catch (Exception ex)
                {
                    log.Info($"{what} warm-up stopped: {ex.Message}");
                }
            }
        })
        { IsBackground = true, Name = "warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }
}
