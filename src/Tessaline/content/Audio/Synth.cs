using System.Runtime.CompilerServices;

namespace Tessaline.Content;

/// <summary>How a note speaks: attack and release ramps, an exponential decay time constant, and the
/// share of the 2nd and 3rd harmonics. Harmonics fade twice as fast as the note, so plucks mellow as they ring.</summary>
readonly record struct Voice(float Attack, float Decay, float Release, float Second = 0, float Third = 0);

/// <summary>The few generators the sound bank mixes its clips from. Everything adds into an existing buffer
/// so a clip costs exactly one array.</summary>
static class Synth
{
    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>Adds a steady-pitched note. Samples past the end wrap to the start: the music loop relies on
    /// that, and effects are laid out so no note reaches their end.</summary>
    public static void Note(float[] buffer, int rate, double start, float frequency, float length, float amplitude, in Voice voice)
    {
        var tone = new Tone(rate, frequency, (int)(length * rate), amplitude, voice);
        int first = (int)Math.Round(start * rate) % buffer.Length;
        int before = Math.Min(tone.Count, buffer.Length - first);
        tone.AddTo(buffer.AsSpan(first, before), 0);
        tone.AddTo(buffer.AsSpan(0, tone.Count - before), before);
    }

    /// <summary>Adds a sine that glides exponentially from one pitch to another: taps and thuds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glide(float[] buffer, int rate, double start, float from, float to, float glide, float length, float amplitude, in Voice voice)
    {
        int first = (int)Math.Round(start * rate);
        int count = Math.Min((int)(length * rate), buffer.Length - first);
        int attack = Math.Max(1, (int)(voice.Attack * rate));
        int release = Math.Max(1, (int)(voice.Release * rate));
        float fall = MathF.Exp(-1f / (voice.Decay * rate));
        float approach = MathF.Exp(-1f / (glide * rate));
        float offset = from - to;
        float level = amplitude;
        float phase = 0;
        for (int i = 0; i < count; i++)
        {
            float envelope = level * Ramps(i, count, attack, release);
            buffer[first + i] += envelope * MathF.Sin(phase);
            phase += 2 * MathF.PI * (to + offset) / rate;
            if (phase > MathF.PI) phase -= 2 * MathF.PI;
            offset *= approach;
            level *= fall;
        }
    }

    /// <summary>Adds a swell of band-passed noise whose centre sweeps between two frequencies; a band-pass
    /// carries no DC, so the clip stays centred.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Whoosh(float[] buffer, int rate, double start, float from, float to, float width, float length, float amplitude, uint seed)
    {
        int first = (int)Math.Round(start * rate);
        int count = Math.Min((int)(length * rate), buffer.Length - first);
        var noise = new Noise(seed);
        float low = 0, band = 0, soft = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / count;
            float tune = 2 * MathF.Sin(MathF.PI * (from + (to - from) * t) / rate);
            float high = noise.Next() - low - width * band;
            band += tune * high;
            low += tune * band;
            // A one-pole low-pass over the band steepens its upper slope: air rather than hiss.
            soft += tune * (band - soft);
            float swell = MathF.Sin(MathF.PI * t);
            buffer[first + i] += amplitude * swell * swell * soft;
        }
    }

    /// <summary>Removes any offset and scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(float[] buffer, float peak, bool centre)
    {
        float mean = 0;
        if (centre)
        {
            double sum = 0;
            foreach (float v in buffer) sum += v;
            mean = (float)(sum / buffer.Length);
        }
        float max = 0;
        foreach (float v in buffer) max = Math.Max(max, Math.Abs(v - mean));
        if (max == 0) return;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (buffer[i] - mean) * gain;
    }

    static float Ramps(int i, int count, int attack, int release)
    {
        float gain = i < attack ? (float)i / attack : 1;
        int left = count - i;
        if (left >= release) return gain;
        float x = (float)left / release;
        return gain * x * x * (3 - 2 * x);
    }
}

/// <summary>Seeded xorshift white noise in [-1, 1): the same every run, independent of the runtime's Random.</summary>
struct Noise(uint seed)
{
    uint _state = seed == 0 ? 1u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483648f - 1;
    }
}
