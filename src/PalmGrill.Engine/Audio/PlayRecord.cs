namespace PalmGrill.Engine.Audio;

/// <summary>One thing a source was asked to play, as the silent device remembers it.</summary>
public readonly record struct PlayRecord(double Time, string Source, string Clip, float Pitch, float Volume, bool OneShot);
