/*
 * Exercises the title scene as shipped: its bindings, version label, languages, opening, licence
 * panel, bug-report form and ways into the game. Each test builds its own ContentRig, which starts
 * on the title, and passes in whatever differs: a setting, a store with progress, or the house
 * advertisements. Taps drive the scene, and the log tells when the game was started, because the
 * scene itself changes only after a fade of about two seconds.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.Debug;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Platform;
using DinerEscape.Game.Report;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Content.Scenes;

public class TitleSceneTests
{
    [Fact]
    public void Every_field_of_the_title_and_its_form_is_bound_and_the_texts_come_in_pairs()
    {
        using var rig = new ContentRig();
        var title = rig.Find<TitleManager>();
        // Reflection goes over the public instance fields, so a field added later is covered
        // without touching this test. The field's name is the failure message.
        foreach (var field in typeof(TitleManager).GetFields().Where(f => !f.IsStatic))
            Assert.True(field.GetValue(title) != null, field.Name);
        Assert.NotEmpty(title.languageJP);
        // Equal lengths are needed because the two arrays are switched as pairs, one side shown
        // while the other is hidden.
        Assert.Equal(title.languageJP.Length, title.languageEN.Length);
        var form = rig.Find<ReportBugs>();
        foreach (var field in typeof(ReportBugs).GetFields().Where(f => !f.IsStatic && !f.IsLiteral))
            Assert.True(field.GetValue(form) != null, field.Name);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void The_title_shows_the_builds_version_in_its_corner()
    {
        using var rig = new ContentRig();
        var label = (TextLabel)rig.El("VersionLabel");
        Assert.True(label.IsShownInHierarchy);
        Assert.Equal(BuildVersion.Text, label.Text);
        Assert.NotEmpty(label.Text);
        var corner = label.WorldRect;
        // The screen is 1080 by 1920 with y growing downwards, so the label must lie within the
        // lowest 90 units and not run over the right edge.
        Assert.True(corner.Bottom <= 1920 && corner.Y > 1830 && corner.Right <= 1080, $"{corner}");
    }

    /// <summary>
    /// Null stands for a setting without a value, which like "false" leaves the console out.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("false", false)]
    [InlineData("true", true)]
    public void The_debug_console_follows_the_debug_setting_and_the_fade_is_black(string? setting, bool debug)
    {
        using var rig = new ContentRig(settings: s => s.Set("DebugMode", setting));
        Assert.Equal(debug, rig.Host.Runtime.FindFirst<DebugConsole>() != null);
        Assert.Equal((0f, 0f, 0f), (FadeManager.Instance!.fadeColor.R, FadeManager.Instance.fadeColor.G, FadeManager.Instance.fadeColor.B));
    }

    [Fact]
    public void A_new_game_tells_the_six_paragraphs_a_tap_each_and_the_last_tap_enters_the_game()
    {
        using var rig = new ContentRig();
        Assert.False(rig.Host.CanTap("continueButton"));
        Assert.False(rig.Host.CanTap("OpeningPage"));
        rig.Host.Tap("NewGameButton");
        var text = (TextLabel)rig.El("OpeningText");
        var picture = (ImageSlot)rig.El("OpeningPicture");
        var seen = new List<object?>();
        for (int i = 0; i < TextManager.StoryTexts.Count; i++)
        {
            Assert.Equal(TextManager.StoryTexts[i], text.Text);
            seen.Add(picture.Sprite);
            // Checked before each tap, the last included, so only the tap on the last paragraph
            // can have started the game.
            Assert.DoesNotContain("GameStart", rig.Host.Log.Infos);
            rig.Host.Tap("OpeningPage");
        }
        // Paragraphs may share a picture, so the distinct sprites are counted and each picture
        // must have had its turn.
        Assert.Equal(OpeningPart.Pictures.Length, seen.Distinct().Count());
        Assert.Contains("GameStart", rig.Host.Log.Infos);
        // One tap too many, during the fade, must not start the game a second time.
        rig.Host.Tap("OpeningPage");
        Assert.Single(rig.Host.Log.Infos, l => l == "GameStart");
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneNames.Main, rig.SceneName);
    }

    [Fact]
    public void With_progress_stored_new_game_asks_first_and_cancelling_keeps_the_progress()
    {
        var store = ContentRig.StoreWithProgress();
        using var rig = new ContentRig(store);
        Assert.True(rig.Host.CanTap("continueButton"));
        rig.Host.Tap("NewGameButton");
        Assert.False(rig.Host.CanTap("NewGameButton"));
        rig.Host.Tap("ConfirmNoButton");
        Assert.False(rig.El("saveDataInfoMessage").IsShown);
        Assert.True(store.HasKey(SaveManager.SAVE_KEY));

        rig.Host.Tap("NewGameButton");
        rig.Host.Tap("ConfirmYesButton");
        // Progress is deleted as soon as Yes is tapped, before the opening has been read, whereas
        // No leaves the key in place.
        Assert.False(store.HasKey(SaveManager.SAVE_KEY));
        Assert.True(rig.Host.CanTap("OpeningPage"));
    }

    [Fact]
    public void The_language_buttons_switch_every_paired_text_of_the_title()
    {
        using var rig = new ContentRig();
        var title = rig.Find<TitleManager>();
        rig.Host.Tap("LanguageENButton");
        Assert.All(title.languageJP, e => Assert.False(e.IsShown));
        Assert.All(title.languageEN, e => Assert.True(e.IsShown));
        rig.Host.Tap("LanguageJPButton");
        Assert.All(title.languageJP, e => Assert.True(e.IsShown));
        Assert.All(title.languageEN, e => Assert.False(e.IsShown));
    }

    [Fact]
    public void The_licence_panel_pages_through_every_shipped_licence_and_closes()
    {
        using var rig = new ContentRig();
        rig.Host.Tap("LicenseButton");
        var pager = rig.Find<LicensePager>();
        // The shipped licences come first and in catalogue order; Take lets the pager hold further
        // entries after them.
        Assert.Equal(LicenseCatalog.Shipped.Select(e => e.Title), pager.licences.Take(LicenseCatalog.Shipped.Count).Select(l => l.Title));
        var body = (TextLabel)rig.El("LicenseText");
        var bodies = new HashSet<string>();
        for (int i = 0; i < pager.licences.Count; i++)
        {
            Assert.Equal(i, pager.Licence);
            Assert.NotEmpty(body.Text);
            bodies.Add(body.Text);
            rig.Host.Tap("LicenseNextLicence");
        }
        // As many different texts as licences means that none was shown twice or under another's
        // number.
        Assert.Equal(pager.licences.Count, bodies.Count);

        // Needs a licence of more than one page: the loop below ends only on reaching the index
        // found here.
        var notices = pager.licences.FindIndex(l => l.Pages.Count > 1);
        while (pager.Licence != notices) rig.Host.Tap("LicenseNextLicence");
        var first = body.Text;
        rig.Host.Tap("LicenseNextPage");
        Assert.Equal(1, pager.Page);
        Assert.NotEqual(first, body.Text);
        rig.Host.Tap("LicensePreviousPage");
        Assert.Equal(first, body.Text);

        rig.Host.Tap("LicenseCloseButton");
        Assert.True(rig.Host.CanTap("NewGameButton"));
    }

    /// <summary>
    /// A report that went through empties the text, while a failed one keeps it so the player can
    /// send it again.
    /// </summary>
    [Theory]
    [InlineData(HttpResultKind.Success, "")]
    [InlineData(HttpResultKind.ConnectionError, "the exit will not open")]
    public void The_bug_report_form_sends_then_closes_back_into_its_input_state(HttpResultKind result, string textAfter)
    {
        using var rig = new ContentRig(settings: s => s.Set(ReportBugs.EndpointSetting, "https://forms.example.com/response"));
        // With an automatic answer set, the request needs no call to Answer, and one step is
        // enough to see the outcome.
        rig.Host.Http.AutoAnswer = new HttpFormResult(result, "offline");
        rig.Host.Tap("BugReportButton");
        rig.Host.Tap("ReportText");
        rig.Host.Type("the exit will not open");
        rig.Host.Tap("SendButton");
        rig.Host.Step();
        Assert.True(rig.Host.CanTap("CloseReportButton"));
        Assert.False(rig.Host.CanTap("SendButton"));
        Assert.Equal(result == HttpResultKind.Success, rig.El("ReportCloseConfirmation").IsShown);

        rig.Host.Tap("CloseReportButton");
        Assert.True(rig.Host.CanTap("NewGameButton"));
        rig.Host.Tap("BugReportButton");
        Assert.True(rig.Host.CanTap("SendButton"));
        Assert.True(rig.Host.CanTap("SendQuitButton"));
        Assert.False(rig.El("ReportCloseConfirmation").IsShown || rig.El("ReportErrorConfirmation").IsShown);
        Assert.Equal(textAfter, ((InputField)rig.El("ReportText")).Text);
        rig.Host.Tap("SendQuitButton");
        Assert.True(rig.Host.CanTap("NewGameButton"));
    }

    [Fact]
    public void Through_the_house_advertisements_continue_shows_the_interstitial_and_enters_the_game_once_it_is_closed()
    {
        var store = ContentRig.StoreWithProgress();
        using var rig = new ContentRig(store, houseAds: true);
        rig.Host.StepSeconds(1.2f);
        rig.Host.Tap("continueButton");
        Assert.Contains("広告表示", rig.Host.Log.Infos);
        // Longer than the fade into the game takes, so still being on the title shows that the
        // open advertisement holds the scene back.
        rig.Host.StepSeconds(3.1f);
        Assert.Equal(SceneNames.Title, rig.SceneName);
        rig.Host.Tap("HouseInterstitialClose");
        rig.Host.StepSeconds(2.2f);
        Assert.Equal(SceneNames.Main, rig.SceneName);
        Assert.Contains("インタースティシャル広告終了", rig.Host.Log.Infos);
        Assert.Empty(rig.Host.Log.Errors);
    }
}
