using System;

namespace Hexfable.Engine.Audio;

/// <summary>A state-variable filter that lets one band through and stays stable while it is being retuned.</summary>
struct BandPass
{
    float warp;
    float damping;
    float band;
    float low;

    public void Tune(float hertz, float sharpness) =>
        (warp, damping) = (MathF.Tan(MathF.PI * hertz / Synthesiser.SampleRate), 1 / sharpness);

    public float Pass(float input)
    {
        var output = (band + warp * (input - low)) / (1 + warp * (warp + damping));
        band = 2 * output - band;
        low += 2 * warp * output;
        return output * damping;
    }
}
