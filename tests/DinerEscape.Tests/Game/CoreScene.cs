/*
 * Gives the tests a small main scene wired like a playable one. The constructor registers Build
 * and starts the scene; Build creates the sound and save components first, then navigation, item
 * box, messages, camera and pick-ups, and ends with the caller's extra step. The properties reach
 * the components through their static instances, while Host and Store expose the ports beneath. A
 * Reload runs Build again on the same store, so what survives it is what was saved.
 */
using DinerEscape.Game.Audio;
using DinerEscape.Game.Camera;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Audio;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Scenes;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Tests.Game;

/// <summary>
/// A bare main scene with the core components and plain elements in place of art, on the headless host.
/// Effects are recorded under their enumeration names.
/// </summary>
public sealed class CoreScene : IDisposable
{
    /// <summary>
    /// The extra step is stored before the start, because Build reads the field when the scene is
    /// built. Pass a store filled beforehand to begin from saved progress.
    /// </summary>
    public CoreScene(MemoryStore? store = null, Action<SceneObject, SceneRuntime>? extra = null)
    {
        Host = new HeadlessHost(store);
        _extra = extra;
        Host.Runtime.Register(SceneNames.Main, Build);
        Host.Runtime.Start(SceneNames.Main);
    }

    private readonly Action<SceneObject, SceneRuntime>? _extra;

    public HeadlessHost Host { get; }
    public MemoryStore Store => Host.Store;
    /// <summary>
    /// This and the next four properties read the static instance at each access instead of caching
    /// it, so a component replaced by a Reload is picked up.
    /// </summary>
    public SaveManager Save => SaveManager.instance!;
    public MoveManager Nav => MoveManager.instance!;
    public ItemBox Box => ItemBox.instance!;
    public MessageManager Messages => MessageManager.instance!;
    public CameraManager Camera => CameraManager.instance!;
    public SceneObject WorldRoot => Nav.Element;

    /// <summary>Pick-ups placed in the scene, one per item.</summary>
    public Dictionary<Items, SceneObject> PickUps { get; } = new();

    /// <summary>
    /// A lazy query over the live event list: clearing the audio events empties it, and a result
    /// kept in a variable changes as more effects play.
    /// </summary>
    public IEnumerable<string?> Effects => Host.Audio.Events.Where(e => e.Channel == "se").Select(e => e.Clip);

    /// <summary>Reloads the scene from the store, as a restart would.</summary>
    public void Reload()
    {
        // The step lets the requested load take effect before the caller goes on. Elements the
        // caller held from before belong to the old scene and must be fetched again.
        Host.Runtime.LoadScene(SceneNames.Main);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    private SceneObject Build(SceneRuntime rt)
    {
        var root = new SceneObject("MainRoot", 1080, 1920);
        var sound = root.Add(new SceneObject("Sound"));
        var clips = Enum.GetValues<SESoundData.SE>().Select(se => new SESoundData { se = se, audioClip = new AudioClip(se.ToString(), 8000, new float[8]) });
        var music = Enum.GetValues<BGMSoundData.BGM>().Select(b => new BGMSoundData { bgm = b, audioClip = new AudioClip(b.ToString(), 8000, new float[8]) });
        sound.AddComponent(new SoundManager(rt.Ports.Audio.CreateChannel("bgm"), rt.Ports.Audio.CreateChannel("se"), music, clips));
        root.AddComponent(new SaveManager());

        var frame = root.Add(new SceneObject("ViewFrame", 1000, 1000) { ClipsChildren = true });
        frame.SetLocalPosition(40, 170);
        var world = frame.Add(new SceneObject("WorldRoot"));
        var nav = world.AddComponent(new MoveManager());
        foreach (var p in StagePlacement.All)
        {
            var view = world.Add(new SceneObject(p.Stage.ToString(), 1000, 1000));
            // Views are 1000 square but placed 2000 apart, so the clipping frame of the same size
            // cannot show two at once. Column 1 in an area of value 2 lies at 2000, -4000.
            view.SetLocalPosition(p.Column * 2000, -(int)p.Area * 2000);
        }
        nav.leftArrow = root.Add(new Button("LeftArrow", 100, 200).OnTap(nav.OnLeftArrow));
        nav.rightArrow = root.Add(new Button("RightArrow", 100, 200).OnTap(nav.OnRightArrow));
        nav.backArrow = root.Add(new Button("BackArrow", 200, 100).OnTap(nav.OnBackArrow));
        nav.leftArrow.SetLocalPosition(40, 570);
        nav.rightArrow.SetLocalPosition(940, 570);
        nav.backArrow.SetLocalPosition(440, 1070);

        var box = root.AddComponent(new ItemBox());
        // Max serves as the item count, which works as long as the items are numbered from zero
        // without gaps. The arrays below are indexed by item value.
        int n = (int)Items.Max;
        // The slots start at 1200, just past the 1190 high backdrop, so the backdrop does not take
        // their taps.
        var slots = root.Add(new LayoutGroup("Slots", 1000, 240, 110, 110, 5));
        slots.SetLocalPosition(40, 1200);
        box.boxes = new SceneObject[n];
        box.selectedLines = new SceneObject[n];
        box.zoomButtons = new SceneObject[n];
        box.zoomItemImages = new SceneObject[n];
        // The backdrop covers the view only: the item box stays usable under an enlarged picture.
        box.zoomBacks = root.Add(new SceneObject("ZoomBack", 1080, 1190) { IsTapTarget = true });
        for (int i = 0; i < n; i++)
        {
            var item = (Items)i;
            var slot = slots.Add(new Button($"Slot-{item}", 110, 110));
            // The cast pairs the two enumerations by number, so both must list the items in the
            // same order.
            var select = slot.AddComponent(new ItemSelect((ItemSelect.SlectedItem)i));
            slot.OnTap(select.OnItemSelect);
            box.boxes[i] = slot;
            box.selectedLines[i] = slot.Add(new SceneObject($"Frame-{item}", 110, 110));
            // The slot and its zoom button share one ItemSelect: a tap on the slot selects, and a
            // tap here calls OnSelectedItem. All the zoom buttons lie at the same spot.
            box.zoomButtons[i] = root.Add(new Button($"Zoom-{item}", 100, 80).OnTap(select.OnSelectedItem));
            box.zoomButtons[i].SetLocalPosition(940, 1700);
            box.zoomItemImages[i] = root.Add(new SceneObject($"Picture-{item}", 800, 800) { IsTapTarget = true });
            box.zoomItemImages[i].SetLocalPosition(140, 270);
        }
        box.closeButton = root.Add(new Button("ItemClose", 100, 100).OnTap(box.HideDetail));
        box.closeButton.SetLocalPosition(940, 170);
        box.recordBack = root.Add(new SceneObject("recordBack"));
        box.redBlueZoom = root.Add(new SceneObject("redBlueZoom"));
        box.canZoom = root.Add(new SceneObject("canZoom"));

        var messages = root.AddComponent(new MessageManager());
        messages.messageFrame = root.Add(new Button("MessageBox", 1000, 300));
        ((Button)messages.messageFrame).OnTap(messages.HideMessageBox);
        messages.messageFrame.SetLocalPosition(40, 870);
        messages.messageJP = messages.messageFrame.Add(new TextLabel("MessageJP", 960, 120));
        messages.messageEN = messages.messageFrame.Add(new TextLabel("MessageEN", 960, 120));

        var camera = root.AddComponent(new CameraManager());
        camera.cameraPhotos = new SceneObject[12];
        camera.zoomCameraPhotos = new SceneObject[12];
        camera.zoomPhotoBack = root.Add(new SceneObject("PhotoBack", 1080, 1920) { IsTapTarget = true });
        for (int i = 0; i < 12; i++)
        {
            // A for loop has one variable for all its rounds. Without this copy each handler would
            // see 12 at the time of the tap, past the end of the arrays.
            int k = i;
            camera.cameraPhotos[i] = root.Add(new Button($"Photo-{i}", 120, 120).OnTap(() => camera.OnZoomPhoto(k)));
            camera.cameraPhotos[i].SetLocalPosition(900, 1500);
            camera.zoomCameraPhotos[i] = root.Add(new SceneObject($"PhotoZoom-{i}", 800, 800));
        }
        camera.closeButton = root.Add(new Button("PhotoClose", 100, 100).OnTap(camera.HideZoomCamera));
        camera.cameraButton = root.Add(new SceneObject("CameraButton", 100, 100));

        // Max is a count and not an item, so it gets no pick-up.
        foreach (var item in Enum.GetValues<Items>().Where(i => i != Items.Max))
        {
            // Deals the items out over the views in turn and starts again at the first view when
            // they run out.
            var view = world.Children[(int)item % world.Children.Count];
            var pick = view.Add(new Button($"pickup-{item}", 60, 60));
            var manager = pick.AddComponent(new ItemManager(item));
            pick.OnTap(manager.OnThis);
            // Assigned through the indexer, so a rebuild on Reload replaces the old entry, where
            // Add would throw on the duplicate key.
            PickUps[item] = pick;
        }
        // Runs last, so the extra step can look up or change anything built above.
        _extra?.Invoke(root, rt);
        return root;
    }
}
