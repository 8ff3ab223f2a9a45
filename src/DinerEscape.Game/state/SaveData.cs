namespace DinerEscape.Game.State;

public sealed partial class SaveManager
{
    /// <summary>The save record: seven boolean arrays, each indexed by one enumeration. Field order is the stored order.</summary>
    public sealed class SaveData
    {
        public bool[] getItem = new bool[ItemCount];
        public bool[] useItem = new bool[ItemCount];
        public bool[] gimmick = new bool[(int)Flag.Max];
        public bool[] nextScene = new bool[(int)MovedPanel.Max];
        public bool[] setBgm = new bool[(int)BGMSound.Max];
        public bool[] setClear = new bool[(int)GetClear.Max];
        public bool[] setHint = new bool[(int)HintList.Max];

        private const int ItemCount = (int)Inventory.ItemManager.Items.Max;

        /// <summary>The members in stored order, with their names and full lengths.</summary>
        internal IEnumerable<(string Name, bool[] Values)> Members()
        {
            yield return (nameof(getItem), getItem);
            yield return (nameof(useItem), useItem);
            yield return (nameof(gimmick), gimmick);
            yield return (nameof(nextScene), nextScene);
            yield return (nameof(setBgm), setBgm);
            yield return (nameof(setClear), setClear);
            yield return (nameof(setHint), setHint);
        }
    }
}
