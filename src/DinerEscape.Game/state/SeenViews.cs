using System.Text.Json;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Game.State;

// Which views the player has been shown, kept beside the save record under its own key so that the record keeps
// its seven arrays: a record written before this existed still reads as it was, with no view seen yet.
public sealed partial class SaveManager
{
    public const string SEEN_KEY = "SeenViews";

    private static readonly int Stages = Enum.GetValues<GameStages>().Length;

    private bool[] seenViews = new bool[Stages];

    public bool GetSeenView(GameStages stage) => seenViews[(int)stage];

    /// <summary>Records a view shown; writes only when it is seen for the first time.</summary>
    public void SetSeenView(GameStages stage)
    {
        if (seenViews[(int)stage]) return;
        seenViews[(int)stage] = true;
        Runtime.Ports.Store.SetString(SEEN_KEY, JsonSerializer.Serialize(seenViews));
    }

    private void LoadSeenViews()
    {
        seenViews = new bool[Stages];
        var text = Runtime.Ports.Store.HasKey(SEEN_KEY) ? Runtime.Ports.Store.GetString(SEEN_KEY) : null;
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            var read = JsonSerializer.Deserialize<bool[]>(text) ?? [];
            Array.Copy(read, seenViews, Math.Min(read.Length, seenViews.Length));
        }
        catch (JsonException ex)
        {
            // Only the hint window's page titles depend on it: they stay neutral until each view is seen again.
            Log.Error($"SeenViews could not be read ({ex.Message}); counting no view as seen");
        }
    }

    private void ForgetSeenViews()
    {
        Runtime.Ports.Store.DeleteKey(SEEN_KEY);
        seenViews = new bool[Stages];
    }
}
