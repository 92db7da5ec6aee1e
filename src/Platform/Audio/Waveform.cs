/*
 * Selects the curve ClipSynth computes from an oscillator's phase within one cycle.
 */
namespace OutpostStrike.Platform;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
