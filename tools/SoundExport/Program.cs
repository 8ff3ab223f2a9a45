/*
 * Synthesizes the effects and then the music, timing each clip, and only afterwards writes the
 * files and prints one line of figures per clip.
 */
using System.Diagnostics;
using DinerEscape.Content.Sound;
using DinerEscape.Runtime.Audio;

// Writes every synthesized clip as a WAV file so the sounds can be listened to and inspected.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundExport OUTDIR");
    return 2;
}

string outDir = Path.GetFullPath(args[0]);
Directory.CreateDirectory(outDir);

var clips = new List<(AudioClip Clip, double Milliseconds)>();
var total = Stopwatch.StartNew();
foreach (string name in SoundBank.EffectNames)
    clips.Add(Timed(() => SoundBank.Effect(name)));
foreach (string name in SoundBank.MusicNames)
    clips.Add(Timed(() => SoundBank.Music(name)));
// Stopped before any file is written, so the total covers synthesis alone.
total.Stop();
Console.WriteLine($"synthesized {clips.Count} clips in {total.Elapsed.TotalMilliseconds:F0} ms");

foreach (var (clip, milliseconds) in clips)
{
    string path = Path.Combine(outDir, clip.Name + ".wav");
    using (var file = File.Create(path))
        WavWriter.Write(file, clip);
    // Max and Average throw on a clip without samples.
    float peak = clip.Samples.Max(Math.Abs);
    // Squares are summed as doubles to keep precision over many samples; samples 0.5 and -0.5 give
    // 0.5.
    double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
    Console.WriteLine($"{clip.Name,-18} {clip.Seconds,7:F3} s  peak {peak:F3}  rms {rms:F3}  {milliseconds,5:F0} ms  -> {path}");
}
return 0;

static (AudioClip, double) Timed(Func<AudioClip> make)
{
    var clock = Stopwatch.StartNew();
    var clip = make();
    return (clip, clock.Elapsed.TotalMilliseconds);
}
