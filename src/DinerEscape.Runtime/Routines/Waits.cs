namespace DinerEscape.Runtime.Routines;

/// <summary>Yielded by a routine: resume once this many seconds of frame time have passed.</summary>
public sealed record WaitSeconds(float Seconds);

// A routine may also yield null (next frame) or a Task (resume once it has completed).
