/*
 * Checks that the buttons leading out of the game open the address set for them, and refuse
 * anything that is not an absolute web address. Buttons pairs a scene and a settings key with the
 * press to make, and In starts a rig whose settings hold the address under that key. Both tests
 * use the same rows, so a new button added there is covered by both.
 */
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Game.Scenes;

public class OutsidePageTests
{
    public static TheoryData<string, string, Action<SceneRig>> Buttons => new()
    {
        { SceneRig.Title, OutsidePages.PrivacyPolicy, r => r.TitleMenu.OnPrivacyPolicyButton() },
        { SceneRig.Title, OutsidePages.Line, r => r.TitleMenu.LineButton() },
        { SceneRig.Title, OutsidePages.Twitter, r => r.TitleMenu.TwitterButton() },
        { SceneRig.Title, OutsidePages.Store, r => r.TitleMenu.OnReviewButton() },
        { SceneRig.Main, OutsidePages.Line, r => r.Menu.LineButton() },
        { SceneRig.Main, OutsidePages.Twitter, r => r.Menu.TwitterButton() },
        { SceneRig.Clear, OutsidePages.Store, r => r.ClearScreen.OnReviewButton() },
    };

    /// <summary>
    /// The address is set before the rig exists, since the constructor already starts the title.
    /// For the same reason only the other scenes need loading.
    /// </summary>
    private static SceneRig In(string scene, string key, string? address)
    {
        var settings = new DictionarySettings();
        settings.Set(key, address);
        var rig = new SceneRig(settings: settings);
        if (scene != SceneRig.Title) rig.Load(scene);
        return rig;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_page_button_opens_its_configured_web_address(string scene, string key, Action<SceneRig> press)
    {
        const string address = "https://example.com/diner/page?id=1";
        using var rig = In(scene, key, address);
        press(rig);
        Assert.Equal(new[] { address }, rig.Host.Browser.Opened);
    }

    public static TheoryData<string?> NotWebAddresses => new()
    {
        null, "", "example.com/diner", "javascript:alert(1)", "file:///etc/passwd", "ftp://example.com/diner", "mailto:maker@example.com",
    };

    [Theory]
    [MemberData(nameof(NotWebAddresses))]
    public void Anything_but_an_absolute_web_address_is_logged_and_never_reaches_the_browser(string? address)
    {
        // Seven addresses against seven buttons give 49 combinations. The rows come back as object
        // arrays, hence the casts, and a fresh rig for each keeps one button's log entry from
        // satisfying the check for the next.
        foreach (var (scene, key, press) in Buttons.Select(row => ((string)row[0], (string)row[1], (Action<SceneRig>)row[2])))
        {
            using var rig = In(scene, key, address);
            press(rig);
            Assert.Empty(rig.Host.Browser.Opened);
            Assert.Contains(rig.Host.Log.Errors, l => l.Contains(key));
        }
    }
}
