/*
 * Checks that PrepareScene builds a scene's tree ahead of its load, and what becomes of that tree.
 * BuildB counts its calls and notes "build b", while its probe notes the hooks, so the journal
 * tells building from starting. PreparedRoot gives the tree that is ready and waiting, or null.
 * LoadScene followed by Step uses the tree up or drops it.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class PreparedSceneTests
{
    private readonly List<string> _journal = new();
    private int _builds;

    private SceneObject BuildB()
    {
        _builds++;
        _journal.Add("build b");
        var root = new SceneObject("b");
        root.AddComponent(new Probe("b", _journal));
        return root;
    }

    private HeadlessHost Start() => TestScenes.Start(("A", () => new SceneObject("a")), ("B", BuildB), ("C", () => new SceneObject("c")));

    [Fact]
    public void A_prepared_scene_is_built_at_once_but_its_hooks_wait_for_the_load_which_takes_that_very_tree()
    {
        using var host = Start();
        var runtime = host.Runtime;

        runtime.PrepareScene("B");
        var prepared = runtime.PreparedRoot;
        // Three frames pass to show that a waiting tree gets no create, begin or tick.
        host.Step(3);

        Assert.NotNull(prepared);
        Assert.Equal(new[] { "build b" }, _journal);
        Assert.Equal("A", runtime.ActiveSceneName);

        runtime.LoadScene("B");
        host.Step();

        Assert.Same(prepared, runtime.ActiveScene!.Root);
        Assert.Equal(new[] { "build b", "create b", "begin b" }, _journal);
        Assert.Null(runtime.PreparedRoot);
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void A_prepared_tree_serves_one_load_only_and_is_dropped_when_another_scene_loads_first()
    {
        using var host = Start();
        var runtime = host.Runtime;
        runtime.PrepareScene("B");
        // The tree is still waiting, so this second request must not build another.
        runtime.PrepareScene("B");
        Assert.Equal(1, _builds);

        runtime.LoadScene("C");
        host.Step();
        Assert.Null(runtime.PreparedRoot);
        runtime.LoadScene("B");
        host.Step();
        var first = runtime.ActiveScene!.Root;
        runtime.LoadScene("B");
        host.Step();

        // The first build was dropped when C loaded, and each of the two loads of B then built its
        // own tree, which makes 3.
        Assert.Equal(3, _builds);
        Assert.NotSame(first, runtime.ActiveScene!.Root);
    }

    [Fact]
    public void A_scene_built_on_another_thread_is_waited_for_by_its_load()
    {
        using var host = Start();
        var runtime = host.Runtime;
        using var release = new ManualResetEventSlim();
        // BuildAhead decides where the build runs; this one holds it on a pool thread until the
        // test releases it.
        runtime.BuildAhead = build => Task.Run(() =>
        {
            release.Wait();
            return build();
        });

        runtime.PrepareScene("B");
        host.Step();
        // The build is still blocked, so nothing is ready, and the frame has passed without
        // waiting for it.
        Assert.Null(runtime.PreparedRoot);

        runtime.LoadScene("B");
        // The release must come from another thread, because Step blocks this one until the build
        // is done. The 50 ms let the load start waiting first.
        _ = Task.Delay(50).ContinueWith(_ => release.Set());
        host.Step();

        Assert.Equal("B", runtime.ActiveSceneName);
        // A single "build b" shows that the load waited for the running build and did not start
        // its own.
        Assert.Equal(new[] { "build b", "create b", "begin b" }, _journal);
    }

    [Fact]
    public void A_build_that_failed_ahead_fails_its_load_as_a_build_at_load_time_would()
    {
        using var host = TestScenes.Start(("A", () => new SceneObject("a")), ("Broken", () => throw new InvalidDataException("no art")));
        host.Runtime.PrepareScene("Broken");
        // The failure stays silent for now: preparing does not throw, there is just no tree.
        Assert.Null(host.Runtime.PreparedRoot);

        host.Runtime.LoadScene("Broken");

        // Throws demands this exact type, so the build's exception must arrive unwrapped and not
        // inside an AggregateException.
        Assert.Throws<InvalidDataException>(() => host.Step());
    }

    [Fact]
    public void Preparing_an_unknown_scene_does_nothing()
    {
        using var host = Start();
        // Neither an exception nor a logged error is expected for a name that was never
        // registered.
        host.Runtime.PrepareScene("Nowhere");
        Assert.Null(host.Runtime.PreparedRoot);
        Assert.Empty(host.Log.Errors);
    }
}
