using DinerEscape.Game.State;
using DinerEscape.Headless;

namespace DinerEscape.Tests.Game.Scenes;

/// <summary>Reads the stored record back, as the next start would, without a scene.</summary>
public sealed class SaveRecordProbe(MemoryStore store)
{
    private SaveManager.SaveData Record => SaveRecordJson.TryRead(store.GetString(SaveManager.SAVE_KEY) ?? "", new List<string>(), out _)
                               ?? throw new InvalidOperationException("no readable record is stored");

    public bool BgmOff => Record.setBgm[(int)SaveManager.BGMSound.OFF];
    public bool Cleared => Record.setClear[(int)SaveManager.GetClear.Clear];
}
