using DinerEscape.Content.Scenes.Main;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Navigation;
using DinerEscape.Tools.ViewPlaceholders;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>
/// Each hint names what its puzzle needs: every item it uses and the place that item is picked up, every place where
/// the puzzle or its clue lies, and the room of each of those places. What is needed is read from the game's own
/// data: the item selected before each use in the walkthrough, where each pick-up, use hotspot and lock lies in the
/// view plan, and the clue views of the puzzle table. Only what each thing is called is written here; which steps
/// a topic covers is the hint window's own table.
/// </summary>
public class HintNeedsTests
{
    /// <summary>The lock panels and use hotspots each topic is about, as the hint window places its topics.</summary>
    private static IReadOnlyDictionary<HintList, string[]> Steps => HintSpots.Of;

    /// <summary>What a player would call each item, view and room, as the hints must say it.</summary>
    private static readonly Dictionary<string, (string Jp, string En)> Names = new()
    {
        // Items.
        ["OrderMemo"] = ("注文メモ", "order memo"),
        ["ScrewDriver"] = ("ドライバー", "screwdriver"),
        ["BubbleCleaner"] = ("洗剤", "cleaner"),
        ["KitchenCloth"] = ("ふきん", "cloth"),
        ["ButtonField"] = ("ボタン", "button"),
        ["ButtonCan"] = ("缶", "can"),
        ["Can"] = ("缶", "can"),
        ["CanOpener"] = ("缶切り", "can opener"),
        ["DonutsMenu"] = ("ドーナツのメニュー", "donut menu"),
        ["Nippers"] = ("ニッパー", "nippers"),
        ["Spanner"] = ("スパナ", "spanner"),
        ["Wire"] = ("針金", "wire"),
        ["HeadOfBasementKey"] = ("頭", "head"),
        ["TipOfBasementKey"] = ("先", "tip"),
        ["Handle"] = ("ハンドル", "handle"),
        ["BatteryField"] = ("電池", "batter"),
        ["BatteryBottle"] = ("電池", "batter"),
        ["EnergyDrink"] = ("エナジードリンク", "energy drink"),
        ["RemoteControlOff"] = ("リモコン", "remote"),
        ["RemoteControlOn"] = ("リモコン", "remote"),
        ["Record"] = ("レコード", "record"),
        ["MaruMemo"] = ("マルのメモ", "Maru's memo"),
        ["WagonKey"] = ("ワゴンのカギ", "wagon key"),
        // Rooms: the first view of each row.
        ["JukeBoxArea"] = ("ジュークボックス", "jukebox"),
        ["MapArea"] = ("地図", "map"),
        ["RestRoomArea"] = ("トイレ", "rest-room"),
        ["BoxTableArea"] = ("ボックス席", "booth"),
        ["CounterArea"] = ("カウンター", "counter"),
        ["INCounterArea"] = ("カウンター", "counter"),
        ["INKitchenArea"] = ("厨房", "kitchen"),
        ["StaffRoomArea"] = ("スタッフルーム", "staff room"),
        ["LeftArea"] = ("左の部屋", "left-hand room"),
        ["RightArea"] = ("右の部屋", "right-hand room"),
        ["Basement1F"] = ("地下", "basement"),
        // Places inside the rooms.
        ["ZoomJukeBoxCap"] = ("ジュークボックスの上", "top of the jukebox"),
        ["ZoomJukeBoxButton"] = ("ボタン", "button"),
        ["ZoomWall"] = ("絵", "picture"),
        ["MapAreaWagonG"] = ("引き出し", "drawer"),
        ["MapAreaZoomMapLeft"] = ("地図", "map"),
        ["MapAreaZoomMapRight"] = ("地図", "map"),
        ["RestRoomAreaWater"] = ("洗面台", "basin"),
        ["RestRoomAreaRestRoomHoleZoom"] = ("穴", "hole"),
        ["BoxTableAreaPosters"] = ("ボックス席", "booth"),
        ["BoxTableAreaFlags"] = ("旗", "pennants"),
        ["INCounterAreaShelfG"] = ("棚", "shelf"),
        ["INCounterAreaPosterZoomIG"] = ("ポスター", "poster"),
        ["INKitchenLeftBlenderG"] = ("ミキサー", "blender"),
        ["INKitchenLeftDispenserIG"] = ("ドリンクサーバー", "dispenser"),
        ["INKitchenLeftDispenserLeft"] = ("ラベル", "label"),
        ["INKitchenLeftDispenserRight"] = ("ラベル", "label"),
        ["INKitchenLeftRefrigeratorG"] = ("冷蔵庫", "refrigerator"),
        ["INKitchenRightShowcaseG"] = ("ショーケース", "showcase"),
        ["INKitchenRightEnergyDrinkG"] = ("冷蔵ケース", "cooler"),
        ["StaffRoomAreaCan"] = ("スタッフルーム", "staff room"),
        ["StaffRoomAreaLockerG"] = ("ロッカー", "locker"),
        ["StaffRoomAreaWallButton"] = ("壁", "wall"),
        ["StaffRoomAreaSecretKeyBox"] = ("箱", "box"),
        ["LeftAreaCarArea"] = ("車", "car"),
        ["LeftAreaCarAreaGasolin"] = ("給油口", "fuel lid"),
        ["LeftAreaCarAreaPlate"] = ("ナンバープレート", "number plate"),
        ["LeftAreaCarAreaStop"] = ("車止め", "wheel stop"),
        ["LeftAreaCarAreaDropPlate"] = ("プレートの裏", "back of the plate"),
        ["LeftAreaGasolinClear"] = ("床下", "floor hatch"),
        ["LeftAreaShelfRed"] = ("赤い棚", "red shelf"),
        ["LeftAreaShelfWhite"] = ("白い棚", "white shelf"),
        ["RightAreaHandleHole"] = ("四角い穴", "square hole"),
        ["RightAreaTableGame"] = ("テーブルゲーム", "table game"),
        ["B1FDJArea"] = ("DJルーム", "DJ room"),
        ["B1FDJAreaMaru"] = ("マル", "Maru"),
        ["B1FDJAreaDJButtonG"] = ("DJブース", "DJ booth"),
        ["B1FDJAreaLightMonitor"] = ("モニター", "monitor"),
    };

    public static TheoryData<HintList> Topics()
    {
        var data = new TheoryData<HintList>();
        for (var t = HintList.KitchenShelf; t < HintList.Max; t++) data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(Topics))]
    public void A_hint_names_every_item_and_place_its_puzzle_needs_in_both_languages(HintList topic)
    {
        var hint = HintTexts.All[(int)topic].Hint;
        var needs = Needs(topic);
        Assert.NotEmpty(needs);
        var missing = needs.Where(n => !Names.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, $"{topic}: no name for {string.Join(", ", missing)}");
        foreach (var need in needs)
        {
            var (jp, en) = Names[need];
            Assert.True(hint.Jp.Contains(jp), $"{topic}: the Japanese hint does not name {need} ({jp})");
            Assert.True(hint.En.Contains(en, StringComparison.OrdinalIgnoreCase), $"{topic}: the English hint does not name {need} ({en})");
        }
    }

    [Fact]
    public void Every_use_step_has_the_item_it_takes_in_the_walkthrough()
    {
        foreach (var use in Steps.Values.SelectMany(s => s).Where(s => s.StartsWith("use-")))
            Assert.NotNull(ItemFor(use));
    }

    /// <summary>The items and places a topic needs, derived from the walkthrough, the view plan and the puzzle table.</summary>
    private static SortedSet<string> Needs(HintList topic)
    {
        var needs = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var step in Steps[topic])
        {
            AddPlace(needs, FileHolding(step));
            if (step.StartsWith("use-"))
            {
                var item = ItemFor(step)!;
                needs.Add(item);
                AddPlace(needs, FileHolding("pickup-" + item));
            }
            else
            {
                foreach (var clue in ClueFiles(step["lock-".Length..])) AddPlace(needs, clue);
            }
        }
        return needs;
    }

    /// <summary>A view, with the room it lies in; an item picture stands for its item, which is found where it is picked up.</summary>
    private static void AddPlace(SortedSet<string> needs, string? file)
    {
        if (file == null || !needs.Add(file)) return;
        if (!Enum.TryParse<GameStages>(file, out var stage))
        {
            AddPlace(needs, FileHolding("pickup-" + file));
            return;
        }
        var area = StagePlacement.All.First(p => p.Area == StagePlacement.Of(stage).Area && p.IsAreaView).Stage;
        needs.Add(area.ToString());
    }

    public static IReadOnlyList<string> StepsOf(HintList topic) => Steps[topic];

    /// <summary>The view or item picture that holds an id of the view plan.</summary>
    public static string? FileHolding(string id) =>
        ViewPlan.Views.Concat(ItemPlan.Pictures).FirstOrDefault(v => v.AllNodes().Any(n => n.Id == id))?.Name;

    /// <summary>The item the walkthrough last selected in the box before it taps the use hotspot: a selection stays.</summary>
    private static string? ItemFor(string use)
    {
        var taps = WalkthroughFile.Shipped().Steps.Select(s => s.TapTarget).ToList();
        int at = taps.IndexOf(use);
        var selected = taps.Take(Math.Max(at, 0)).LastOrDefault(t => t != null && t.StartsWith("box-"));
        return selected?["box-".Length..];
    }

    /// <summary>The views and item pictures named in a lock's clue column of the puzzle table.</summary>
    private static IEnumerable<string> ClueFiles(string lockName)
    {
        var known = ViewPlan.Views.Concat(ItemPlan.Pictures).Select(v => v.Name).ToHashSet();
        foreach (var line in File.ReadAllLines(Path.Combine(PuzzlePlan.RepositoryRoot(), "docs", "puzzles.md")))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length < 6 || cells[1].Split('`') is not [_, var name, ..] || name != lockName) continue;
            var quoted = cells[4].Split('`').Where((_, i) => i % 2 == 1);
            return quoted.Where(known.Contains).ToList();
        }
        return [];
    }
}
