/*
 * Checks that a component's discard hook runs once when its element goes, whether by a scene load,
 * a direct Discard or the host's disposal. Scene builds a root with one probe per tag, and Ends
 * picks the discard lines from the journal they share.
 */
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

/// <summary>The end-of-life hook: once per created component, when its element goes, and nothing after it.</summary>
public class DiscardHookTests
{
    private readonly List<string> _journal = new();

    private SceneObject Scene(string name, params string[] tags)
    {
        var root = new SceneObject(name);
        foreach (var tag in tags) root.Add(new SceneObject(tag)).AddComponent(new Probe(tag, _journal) { NoteDiscard = true });
        return root;
    }

    private List<string> Ends() => _journal.Where(l => l.StartsWith("discard")).ToList();

    [Fact]
    public void Unloading_a_scene_ends_each_of_its_components_once_and_no_hook_follows()
    {
        using var host = TestScenes.Start(("A", () => Scene("A", "a1", "a2")), ("B", () => Scene("B", "b1")));
        host.Step();
        host.Runtime.LoadScene("B");
        // The load happens at the end of this frame, so the hooks have run when Step returns.
        host.Step();
        Assert.Equal(["discard a1", "discard a2"], Ends());

        _journal.Clear();
        host.Step(2);
        // Matches any line ending in these tags, so a late tick or a second discard would fail the
        // test.
        Assert.DoesNotContain(_journal, l => l.EndsWith(" a1") || l.EndsWith(" a2"));
    }

    [Fact]
    public void Discarding_an_element_during_play_ends_only_the_components_below_it()
    {
        using var host = TestScenes.Start(() => Scene("A", "kept", "gone"));
        host.Step();
        var gone = host.Element("gone");
        gone.Discard();
        // Repeated on purpose: the hook must still be noted just once.
        gone.Discard();
        host.Step();
        Assert.Equal(["discard gone"], Ends());
    }

    [Fact]
    public void A_shutdown_ends_the_scene_and_the_elements_kept_across_loads()
    {
        // Not a using declaration, since the disposal is the step being tested and the journal is
        // read after it.
        var host = TestScenes.Start(() => Scene("A", "inScene", "kept"));
        host.Runtime.KeepAcrossLoads(host.Element("kept"));
        host.Step();
        host.Dispose();
        // Sorted first, so the test does not depend on which element ends first.
        Assert.Equal(["discard inScene", "discard kept"], Ends().Order());
    }
}
