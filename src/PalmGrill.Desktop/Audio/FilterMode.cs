/*
 * Selects which side of its cutoff a synth filter lets through.
 */
namespace PalmGrill.Desktop.Audio;

internal enum FilterMode { LowPass, BandPass, HighPass }
