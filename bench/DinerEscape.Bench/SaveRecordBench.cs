using BenchmarkDotNet.Attributes;

namespace DinerEscape.Bench;

/// <summary>
/// One save-record setter through the save manager and the real file store, on the frame thread, against a bare
/// atomic write (<see cref="SaveFixture"/>). The time until the record is on the disk is measured in pairs with the
/// bare write instead (<see cref="SavePairs"/>): a disk's flush drifts over the minutes between two benchmarks.
/// </summary>
[MemoryDiagnoser]
public class SaveRecordBench
{
    private SaveFixture _fixture = null!;

    [GlobalSetup]
    public void Setup() => _fixture = new SaveFixture();

    [Benchmark(Baseline = true)]
    public void BareAtomicWrite() => _fixture.BareAtomicWrite();

    [Benchmark]
    public void SaveRecordSetter() => _fixture.SaveRecordSetter();

    [GlobalCleanup]
    public void Cleanup() => _fixture.Dispose();
}
