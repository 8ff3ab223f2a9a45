/*
 * Gives the scene tests one object through which to drive the game and read what came of it. The
 * constructor registers a builder for each scene and starts the title, and the Build methods put
 * together the element trees with their managers. Tests act through properties that look the
 * managers up anew on each access, and read the outcome by element name, from the audio and log
 * events, or frame by frame with Record. A requested scene change takes effect only when a frame
 * is stepped, so Load steps one itself.
 */
using DinerEscape.Game.Ads;
using DinerEscape.Game.Audio;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Audio;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Tests.Game.Scenes;

/// <summary>What the fader put on screen in one frame: the active scene and the full-screen tint, if any.</summary>
public readonly record struct FadeFrame(string Scene, Rgba? Tint)
{
    /// <summary>
    /// Null when nothing covered the screen, which is different from a cover with an alpha of zero.
    /// </summary>
    public float? Alpha => Tint?.A;
}

/// <summary>
/// "Title", "Main" and "Clear" as bare scenes with the scene components and plain elements in place of art, on the
/// headless host; "Title" is started. The sound manager, the fader and the ad manager come with "Title", as in the game.
/// </summary>
public sealed class SceneRig : IDisposable
{
    public const string Title = SceneNames.Title, Main = SceneNames.Main, Clear = SceneNames.Clear;
    public const string EndingPlay = "Play";
    /// <summary>
    /// Positions of the two events that BuildClear puts into the ending clip, the music before the
    /// message.
    /// </summary>
    public const float MusicMark = 1f, MessageMark = 2f;

    /// <summary>
    /// Kept in a field because BuildTitle runs again whenever the title is loaded, long after the
    /// constructor has returned.
    /// </summary>
    private readonly Rgba _fadeColor;

    /// <summary>
    /// Handing the store of a disposed rig to a new one plays the part of a restart: the new title
    /// reads what the earlier run saved.
    /// </summary>
    public SceneRig(MemoryStore? store = null, Rgba? fadeColor = null, DictionarySettings? settings = null)
    {
        // Must be set before Start below, which builds the title and reads the colour.
        _fadeColor = fadeColor ?? Rgba.Black;
        Host = new HeadlessHost(store, settings);
        Host.Runtime.Register(Title, BuildTitle);
        Host.Runtime.Register(Main, BuildMain);
        Host.Runtime.Register(Clear, BuildClear);
        Host.Runtime.Start(Title);
    }

    public HeadlessHost Host { get; }
    public ScriptedAds AdService => Host.Ads;
    /// <summary>
    /// This and the next two go through static members of the game's classes, not through this
    /// rig's host. The tests dispose one rig before they make the next, so that the instance found
    /// belongs to the rig in use.
    /// </summary>
    public SaveManager Save => SaveManager.instance!;
    public FadeManager Fader => FadeManager.Instance!;
    public AdmobManager Ads => AdmobManager.instance!;
    /// <summary>
    /// Each builder adds a different manager, so this lookup and the three below it find something
    /// only while their scene is loaded. In another scene the result is null despite the "!", and
    /// the test fails at its first use.
    /// </summary>
    public TitleManager TitleMenu => Host.Runtime.FindFirst<TitleManager>()!;
    public MainManager Menu => Host.Runtime.FindFirst<MainManager>()!;
    public ClearManager ClearScreen => Host.Runtime.FindFirst<ClearManager>()!;
    public AnimationManager Ending => Host.Runtime.FindFirst<AnimationManager>()!;
    public string SceneName => Host.Runtime.ActiveSceneName;

    public SceneObject El(string name) => Host.Element(name);
    public bool Shown(string name) => El(name).IsShown;

    /// <summary>
    /// Picks events by the channel name given in BuildTitle, and the clips carry the names of the
    /// SE members, which is why tests can compare plain strings. The query is lazy, so it reflects
    /// the log at the moment it is read.
    /// </summary>
    public IEnumerable<string?> Effects => Host.Audio.Events.Where(e => e.Channel == "se").Select(e => e.Clip);

    /// <summary>What the music channel was told, as "Play OpeningAndEnding" or "Stop".</summary>
    public IEnumerable<string> Music => Host.Audio.Events.Where(e => e.Channel == "bgm")
        .Select(e => e.Action == AudioAction.Stop ? "Stop" : $"{e.Action} {e.Clip}");

    public IEnumerable<string> Infos => Host.Log.Infos;

    /// <summary>Loads a scene at once, as the menu's way back to the title does, and runs the frame that carries it out.</summary>
    public void Load(string scene)
    {
        Host.Runtime.LoadScene(scene);
        Host.Step();
    }

    /// <summary>Runs frames and notes for each the scene shown and the fader's full-screen tint.</summary>
    public List<FadeFrame> Record(int frames, float seconds = HeadlessHost.FrameSeconds)
    {
        var list = new List<FadeFrame>();
        for (int i = 0; i < frames; i++)
        {
            // The frame is run first and read afterwards, so entry 0 is the state after one frame,
            // not the state before the call.
            Host.Step(1, seconds);
            // The fader's cover is recognised by its rectangle, the full 1080 by 1920 of the scene
            // roots; smaller textures are ignored and the last match wins. The cast to a nullable
            // colour makes LastOrDefault give null when there is no cover, where a plain Rgba
            // would give a default colour that looks like a real tint.
            var cover = Host.Overlay.Textures.Where(t => t.Rect == new RectF(0, 0, 1080, 1920)).Select(t => (Rgba?)t.Tint).LastOrDefault();
            list.Add(new FadeFrame(SceneName, cover));
        }
        return list;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Takes the records from the enumeration, so a new sound gets a clip here without any change
    /// to the rig.
    /// </summary>
    private static IEnumerable<SESoundData> EffectRecords() =>
        Enum.GetValues<SESoundData.SE>().Select(se => new SESoundData { se = se, audioClip = Clip(se.ToString()) });

    private static IEnumerable<BGMSoundData> MusicRecords() =>
        Enum.GetValues<BGMSoundData.BGM>().Select(b => new BGMSoundData { bgm = b, audioClip = Clip(b.ToString()) });

    /// <summary>
    /// Eight zero samples are enough, as the tests identify a clip by its name alone.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[8]);

    private SceneObject BuildTitle(SceneRuntime rt)
    {
        var root = new SceneObject("TitleRoot", 1080, 1920);
        root.AddComponent(new SaveManager());
        root.Add(new SceneObject("Sound")).AddComponent(new SoundManager(
            rt.Ports.Audio.CreateChannel("bgm"), rt.Ports.Audio.CreateChannel("se"), MusicRecords(), EffectRecords()));
        root.Add(new SceneObject("Fader")).AddComponent(new FadeManager { fadeColor = _fadeColor });
        root.Add(new SceneObject("Ads")).AddComponent(new AdmobManager());
        // The element fields are filled after the manager is attached, so they are complete only
        // once the root is returned. The strings are the names tests pass to Shown, so renaming
        // one here breaks those lookups.
        var title = root.AddComponent(new TitleManager());
        title.continueButton = root.Add(new SceneObject("continueButton"));
        title.TitleImages = root.Add(new SceneObject("TitleImages"));
        title.saveDataInfoMessage = root.Add(new SceneObject("saveDataInfoMessage"));
        title.clearImage = root.Add(new SceneObject("clearImage"));
        title.languageJP = new[] { root.Add(new SceneObject("titleJP0")), root.Add(new SceneObject("titleJP1")) };
        title.languageEN = new[] { root.Add(new SceneObject("titleEN0")), root.Add(new SceneObject("titleEN1")) };
        title.bagReportCanvas = root.Add(new SceneObject("bagReportCanvas"));
        title.licenseDetails = root.Add(new SceneObject("licenseDetails"));
        return root;
    }

    /// <summary>
    /// Adds no sound manager, fader or ad manager; those come from the title, which therefore has
    /// to run first.
    /// </summary>
    private static SceneObject BuildMain(SceneRuntime rt)
    {
        var root = new SceneObject("MainRoot", 1080, 1920);
        root.AddComponent(new SaveManager());
        var menu = root.AddComponent(new MainManager());
        menu.menuListParent = root.Add(new SceneObject("menuListParent"));
        // The two music buttons hang under the menu list, and the hint list and its cover under
        // rewardHint below.
        menu.onSelectedButton = menu.menuListParent.Add(new SceneObject("onSelectedButton"));
        menu.offSelectedButton = menu.menuListParent.Add(new SceneObject("offSelectedButton"));
        menu.howToPlay = root.Add(new SceneObject("howToPlay"));
        menu.bagReportCanvas = root.Add(new SceneObject("bagReportCanvas"));
        menu.rewardHint = root.Add(new SceneObject("rewardHint"));
        menu.hintList = menu.rewardHint.Add(new SceneObject("hintList"));
        menu.rewardPermission = menu.rewardHint.Add(new SceneObject("rewardPermission"));
        return root;
    }

    private static SceneObject BuildClear(SceneRuntime rt)
    {
        var root = new SceneObject("ClearRoot", 1080, 1920);
        root.AddComponent(new SaveManager());
        var clear = root.AddComponent(new ClearManager());
        clear.languageJP = new[] { root.Add(new SceneObject("clearJP0")), root.Add(new SceneObject("clearJP1")) };
        clear.languageEN = new[] { root.Add(new SceneObject("clearEN0")), root.Add(new SceneObject("clearEN1")) };
        var ending = root.Add(new SceneObject("endingAnimObj"));
        ending.AddComponent(new AnimationManager()).endingAnimObj = ending;
        // The clip has no tracks, so it moves nothing and only fires its two events. They name
        // methods of the AnimationManager attached to the same element, and nameof keeps the names
        // in step when a method is renamed.
        ending.AddComponent(new AnimationController(new AnimationClip(EndingPlay, 3f, Array.Empty<AnimationTrack>(), new[]
        {
            new AnimationEventMark(MusicMark, nameof(AnimationManager.OnLastMessageBgm)),
            new AnimationEventMark(MessageMark, nameof(AnimationManager.ShowMessage)),
        })));
        return root;
    }
}
