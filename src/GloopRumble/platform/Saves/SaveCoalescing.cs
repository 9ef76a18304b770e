namespace GloopRumble.Platform.Saves;

/// <summary>The kill's saves written at most once every <paramref name="Every"/> of the wall clock's time.</summary>
public sealed record SaveCoalescing(TimeSpan Every, TimeProvider WallClock);
