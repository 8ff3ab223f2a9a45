namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>A stateful process (filter, reverb) run over consecutive blocks of samples, in place.</summary>
internal delegate void BlockProcess(Span<float> samples);
