/*
 * Keeps the game's progress in memory as boolean arrays and mirrors it in the store as one JSON
 * string. OnCreate loads the record. Getters then read only memory, while setters turn an entry
 * true and pass through one of two private helpers that save. No setter turns a single entry back
 * off; only the exclusive helper or a fresh record clears entries.
 */
using DinerEscape.Runtime.Components;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Game.State;

/// <summary>
/// Owns the save record. Every setter writes the whole record to the store before it returns, so the game can be
/// left at any moment and resumed exactly.
/// </summary>
public sealed partial class SaveManager : Component
{
    public const string SAVE_KEY = "SaveData";

    /// <summary>
    /// Filled by the first manager created while the slot is empty. Restoring and the hotspots
    /// dereference it unchecked, so a manager must exist before they run.
    /// </summary>
    public static SaveManager? instance;

    public SaveData saveData = new();

    public override void OnCreate()
    {
        if (Live.IsEmpty(instance)) instance = this;
        Load();
    }

    public void Save() => Runtime.Ports.Store.SetString(SAVE_KEY, SaveRecordJson.Write(saveData));

    public void Load()
    {
        // Starting from a fresh record means both early returns leave every flag false rather than
        // keeping values from before the call.
        saveData = new SaveData();
        var store = Runtime.Ports.Store;
        if (!store.HasKey(SAVE_KEY)) return;
        var text = store.GetString(SAVE_KEY) ?? "";
        var repairs = new List<string>();
        var read = SaveRecordJson.TryRead(text, repairs, out var error);
        if (read == null)
        {
            // The stored text stays as it is until the next save replaces it.
            Log.Error($"SaveData could not be read ({error}); playing on from a fresh record");
            return;
        }
        // Repairs live only in memory here; the stored text keeps its old shape until a setter
        // saves.
        if (repairs.Count > 0) Log.Info("SaveData repaired: " + string.Join("; ", repairs));
        saveData = read;
    }

    /// <summary>
    /// Afterwards HasSaveData is false until the next setter writes, because the fresh record
    /// itself is not stored.
    /// </summary>
    public void CreatrNewData()
    {
        Runtime.Ports.Store.DeleteKey(SAVE_KEY);
        saveData = new SaveData();
    }

    /// <summary>
    /// Tests only that the key exists, so a text that Load rejected still counts.
    /// </summary>
    public bool HasSaveData() => Runtime.Ports.Store.HasKey(SAVE_KEY);

    public bool GetItemData(Items item) => saveData.getItem[(int)item];
    public void SetItemData(Items item) => SetAndSave(saveData.getItem, (int)item);

    public bool GetUsedItemData(Items item) => saveData.useItem[(int)item];
    public void SetUsedItemData(Items item) => SetAndSave(saveData.useItem, (int)item);

    public bool GetGimmickFlag(Flag flag) => saveData.gimmick[(int)flag];
    public void SetGimmickFlag(Flag flag) => SetAndSave(saveData.gimmick, (int)flag);

    public bool GetHintFlag(HintList hintList) => saveData.setHint[(int)hintList];
    public void SetHintFlag(HintList hintList) => SetAndSave(saveData.setHint, (int)hintList);

    public bool GetMovedFlag(MovedPanel flag) => saveData.nextScene[(int)flag];
    public void SetMovedFlag(MovedPanel flag) => SetExclusiveAndSave(saveData.nextScene, (int)flag);

    public bool GetBGMFlag(BGMSound flag) => saveData.setBgm[(int)flag];
    public void SetBGMFlag(BGMSound flag) => SetExclusiveAndSave(saveData.setBgm, (int)flag);

    public bool GetClearFlag(GetClear flag) => saveData.setClear[(int)flag];
    public void SetClearFlag(GetClear flag) => SetAndSave(saveData.setClear, (int)flag);

    private void SetAndSave(bool[] array, int index)
    {
        array[index] = true;
        Save();
    }

    /// <summary>
    /// Keeps at most one entry true: moving from MapArea to CounterArea clears all 11 entries, then
    /// sets index 4.
    /// </summary>
    private void SetExclusiveAndSave(bool[] array, int index)
    {
        Array.Clear(array);
        array[index] = true;
        Save();
    }
}
