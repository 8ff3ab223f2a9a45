/*
 * Checks that the warm-up finds generic bases over value types and compiles their code ahead of
 * use. Small types declared here give the finder known input and the compile count a known
 * iterator to run; the last test feeds in the game's own assembly.
 */
using DinerEscape.Desktop.Hosting;
using DinerEscape.Game.Puzzles;

namespace DinerEscape.Desktop.Tests.Hosting;

public class GenericCodeWarmUpTests
{
    public enum Shade { Light, Dark }

    public abstract class Shades<T> where T : struct, Enum
    {
        public IEnumerable<T> Each(T[] values)
        {
            foreach (var value in values) yield return value;
        }
    }

    public sealed class ShadeList : Shades<Shade>;

    /// <summary>
    /// Its base is generic over a reference type, the case the finder must leave out.
    /// </summary>
    public sealed class Names : List<string>;

    [Fact]
    public void After_the_warm_up_an_iterator_of_a_base_over_an_enum_compiles_nothing_on_the_thread_that_runs_it()
    {
        // The warm-up ends on a thread of its own before the list is used, so the code this thread
        // runs was prepared elsewhere.
        var warming = new Thread(() => GenericCodeWarmUp.Run([typeof(ShadeList)]));
        warming.Start();
        warming.Join();
        var list = new ShadeList();
        Shade[] values = [Shade.Light, Shade.Dark];

        // Counting this thread alone keeps methods compiled by tests running in parallel out of
        // the difference.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int seen = 0;
        foreach (var _ in list.Each(values)) seen++;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(2, seen);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void The_bases_found_are_those_over_value_types_with_their_nested_classes_each_once()
    {
        var found = GenericCodeWarmUp.Instantiations([typeof(ShadeList), typeof(ShadeList), typeof(Names)]).ToList();

        Assert.Equal(typeof(Shades<Shade>), found[0]);
        // The nested class is the iterator behind Each. Reflection gives the open Shades<> as its
        // declaring type, so the enum has to be checked through the type arguments.
        Assert.Contains(found, t => t.IsNested && t.DeclaringType == typeof(Shades<>) && t.GenericTypeArguments.SequenceEqual([typeof(Shade)]));
        Assert.DoesNotContain(typeof(List<string>), found);
        Assert.Equal(found.Count, found.Distinct().Count());
    }

    [Fact]
    public void The_games_own_locks_bases_are_found_and_prepared()
    {
        var types = GenericCodeWarmUp.TypesOf(typeof(Blender).Assembly).ToList();

        var found = GenericCodeWarmUp.Instantiations(types).ToList();

        Assert.Contains(typeof(SequenceLock<Blender.Drection>), found);
        Assert.Contains(found, t => t.IsConstructedGenericType && t.GetGenericTypeDefinition() == typeof(WheelLock<>));
        Assert.True(GenericCodeWarmUp.Run(types) > 0);
    }
}
