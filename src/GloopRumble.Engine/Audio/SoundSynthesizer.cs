namespace GloopRumble.Engine;

/// <summary>Writes a sound into a buffer of mono samples (−1 to 1) played at <paramref name="sampleRate"/> per second.</summary>
public delegate void SoundSynthesizer(Span<float> samples, int sampleRate);
