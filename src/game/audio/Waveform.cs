namespace Game;

/// <summary>The shape of one oscillator cycle.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Noise,
}
