using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessaline.Content;

/// <summary>One note's oscillator and envelope, evaluated a SIMD vector of samples at a time: the music is
/// about twelve million note-samples and has to be ready within a few frames of start-up.</summary>
readonly struct Tone
{
    // The vector phasors run in float and are re-seeded from double precision every block, so they never drift.
    const int Block = 512;

    readonly double _step;
    readonly float _amplitude, _fall, _second, _third, _attack, _release;
    readonly Vector<float> _laneSin, _laneCos, _laneFall;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Tone(int rate, float frequency, int count, float amplitude, in Voice voice)
    {
        Count = count;
        _step = 2 * Math.PI * frequency / rate;
        _amplitude = amplitude;
        _fall = MathF.Exp(-1f / (voice.Decay * rate));
        _second = voice.Second;
        _third = voice.Third;
        _attack = Math.Max(1, voice.Attack * rate);
        _release = Math.Max(1, voice.Release * rate);

        Span<float> sin = stackalloc float[Vector<float>.Count], cos = stackalloc float[Vector<float>.Count], fall = stackalloc float[Vector<float>.Count];
        for (int k = 0; k < sin.Length; k++)
        {
            (double s, double c) = Math.SinCos(_step * k);
            sin[k] = (float)s;
            cos[k] = (float)c;
            fall[k] = MathF.Pow(_fall, k);
        }
        _laneSin = new Vector<float>(sin);
        _laneCos = new Vector<float>(cos);
        _laneFall = new Vector<float>(fall);
    }

    public int Count { get; }

    /// <summary>Adds the note's samples <paramref name="offset"/> onwards to <paramref name="target"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<float> target, int offset)
    {
        int width = Vector<float>.Count;
        (double turnSin, double turnCos) = Math.SinCos(_step * width);
        var rotSin = new Vector<float>((float)turnSin);
        var rotCos = new Vector<float>((float)turnCos);
        var stepFall = new Vector<float>(MathF.Pow(_fall, width));
        var stepPosition = new Vector<float>(width);
        var end = new Vector<float>(Count);
        var attackRate = new Vector<float>(1 / _attack);
        var releaseRate = new Vector<float>(1 / _release);
        var second = new Vector<float>(_second);
        var third = new Vector<float>(_third);
        var one = Vector<float>.One;
        var three = new Vector<float>(3);
        float brightness = 1 / _amplitude;

        // The samples short of a whole vector are mixed in a scratch vector and copied back after the loop.
        int whole = target.Length - target.Length % width;
        Span<float> rest = stackalloc float[width];
        target[whole..].CopyTo(rest);

        for (int blockStart = 0; blockStart < target.Length; blockStart += Block)
        {
            int i = offset + blockStart;
            (double startSin, double startCos) = Math.SinCos(_step * i);
            var sa = new Vector<float>((float)startSin);
            var ca = new Vector<float>((float)startCos);
            var sin = sa * _laneCos + ca * _laneSin;
            var cos = ca * _laneCos - sa * _laneSin;
            var level = _amplitude * MathF.Pow(_fall, i) * _laneFall;
            var position = new Vector<float>(i) + Vector<float>.Indices;
            bool ramped = i < _attack || i + Block > Count - _release;

            int blockEnd = Math.Min(target.Length, blockStart + Block);
            for (int j = blockStart; j < blockEnd; j += width)
            {
                var envelope = level;
                if (ramped)
                {
                    var left = Vector.Min((end - position) * releaseRate, one);
                    envelope *= Vector.Min(position * attackRate, one) * left * left * (three - left - left);
                }

                // Harmonics fade with the square of the decay, so a pluck loses its brightness first.
                var bright = level * brightness;
                var sin2 = sin * cos * 2;
                var sin3 = sin * (three - 4 * sin * sin);
                var value = envelope * (sin + bright * bright * (second * sin2 + third * sin3));

                var slice = j < whole ? target.Slice(j, width) : rest;
                (new Vector<float>(slice) + value).CopyTo(slice);

                var next = sin * rotCos + cos * rotSin;
                cos = cos * rotCos - sin * rotSin;
                sin = next;
                level *= stepFall;
                position += stepPosition;
            }
        }

        rest[..(target.Length - whole)].CopyTo(target[whole..]);
    }
}
