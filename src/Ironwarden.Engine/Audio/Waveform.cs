/*
 * Selects the curve Synth.Wave computes; an unmatched value gives a sine.
 */
namespace Ironwarden.Engine;

public enum Waveform { Sine, Square, Triangle, Saw }
