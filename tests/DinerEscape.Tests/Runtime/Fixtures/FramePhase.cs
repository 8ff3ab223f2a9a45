namespace DinerEscape.Tests.Runtime.Fixtures;

/// <summary>The parts of a frame in which game code runs, in frame order.</summary>
public enum FramePhase { TapHandler, Tick, Routine, AnimationEvent }
