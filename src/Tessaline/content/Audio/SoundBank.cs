using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>Every sound of the game, synthesised at start-up so the build ships no audio files.</summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    // Effects open with a few milliseconds of silence and every note has died out before the end,
    // so each clip starts and stops on silence whatever its envelopes do.
    const double Lead = 0.006;

    static readonly Voice Tick = new(Attack: 0.001f, Decay: 0.018f, Release: 0.03f, Second: 0.1f);
    static readonly Voice Knock = new(Attack: 0.0005f, Decay: 0.006f, Release: 0.01f);
    static readonly Voice Chime = new(Attack: 0.002f, Decay: 0.09f, Release: 0.05f, Second: 0.3f, Third: 0.12f);
    static readonly Voice Sparkle = new(Attack: 0.001f, Decay: 0.035f, Release: 0.03f, Second: 0.2f);
    static readonly Voice Bell = new(Attack: 0.004f, Decay: 0.16f, Release: 0.08f, Second: 0.25f, Third: 0.08f);
    static readonly Voice Hum = new(Attack: 0.006f, Decay: 0.07f, Release: 0.04f, Second: 0.12f);

    public static IReadOnlyList<AudioClip> Effects() => [Button(), Number(), Coins(), OpenDoor(), OpenDoorCoins(), Pass(), Wrong()];

    /// <summary>A soft tap: a falling sine blip over a breath of high noise.</summary>
    public static AudioClip Button()
    {
        var samples = Allocate(0.055);
        Synth.Glide(samples, SampleRate, Lead, 1500, 900, 0.005f, 0.04f, 1, new Voice(0.001f, 0.007f, 0.012f));
        Synth.Whoosh(samples, SampleRate, Lead, 3200, 2200, 1, 0.012f, 0.25f, seed: 11);
        return Finish("button", samples, 0.5f);
    }

    /// <summary>A wooden tick: a short low pluck with the bar-like partial four times above it.</summary>
    public static AudioClip Number()
    {
        var samples = Allocate(0.11);
        Synth.Note(samples, SampleRate, Lead, 700, 0.095f, 1, Tick);
        Synth.Note(samples, SampleRate, Lead, 2800, 0.03f, 0.3f, Knock);
        Synth.Whoosh(samples, SampleRate, Lead, 2500, 2000, 1.2f, 0.006f, 0.3f, seed: 23);
        return Finish("number", samples, 0.6f);
    }

    public static AudioClip Coins()
    {
        var samples = Allocate(0.3);
        CoinChime(samples, Lead, 1);
        return Finish("coins", samples, 0.7f);
    }

    public static AudioClip OpenDoor()
    {
        var samples = Allocate(0.5);
        BoxLid(samples);
        return Finish("open_door", samples, 0.75f);
    }

    /// <summary>The lid opens, then coins spill out as a chime and a thinning shower of pentatonic glints.</summary>
    public static AudioClip OpenDoorCoins()
    {
        var samples = Allocate(0.9);
        BoxLid(samples);
        CoinChime(samples, 0.36, 0.6f);
        int[] glints = [84, 86, 88, 91, 93, 96, 98];
        var dice = new Noise(2024);
        const int count = 14;
        for (int i = 0; i < count; i++)
        {
            double start = 0.34 + i * 0.032 + 0.006 * (dice.Next() + 1);
            int note = glints[(int)((dice.Next() + 1) / 2 * glints.Length) % glints.Length];
            Synth.Note(samples, SampleRate, start, Synth.Hz(note), 0.1f, 0.5f * (1 - 0.6f * i / count), Sparkle);
        }
        return Finish("open_door_coins", samples, 0.8f);
    }

    /// <summary>A rising major arpeggio whose top note rings out over a soft octave.</summary>
    public static AudioClip Pass()
    {
        var samples = Allocate(0.7);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length - 1; i++)
            Synth.Note(samples, SampleRate, Lead + i * 0.075, Synth.Hz(notes[i]), 0.25f, 0.8f, Bell);
        double top = Lead + (notes.Length - 1) * 0.075;
        Synth.Note(samples, SampleRate, top, Synth.Hz(84), 0.45f, 1, Bell with { Decay = 0.22f });
        Synth.Note(samples, SampleRate, top, Synth.Hz(72), 0.45f, 0.35f, Bell with { Decay = 0.3f });
        return Finish("pass", samples, 0.8f);
    }

    /// <summary>A soft "uh-oh": two low, round notes falling a major third, the second one sagging a little as it
    /// fades. Quieter than a tap, since a player hears it while trying again.</summary>
    public static AudioClip Wrong()
    {
        var samples = Allocate(0.3);
        Synth.Note(samples, SampleRate, Lead, Synth.Hz(64), 0.1f, 0.8f, Hum);
        Synth.Glide(samples, SampleRate, 0.11, Synth.Hz(60), Synth.Hz(59), 0.08f, 0.17f, 1, Hum with { Decay = 0.09f });
        return Finish("wrong", samples, 0.4f);
    }

    /// <summary>24 s in C major at 80 bpm: I–vi–IV–V then I–vi–ii–V, which resolves back into the first bar.
    /// Every note is written modulo the loop length, so the tails of the last bar ring on under the first.</summary>
    public static AudioClip Music()
    {
        const double bar = 3;
        int[][] pads = [[60, 64, 67], [60, 64, 69], [60, 65, 69], [59, 62, 67], [60, 64, 67], [60, 64, 69], [62, 65, 69], [59, 62, 67]];
        int[] roots = [48, 45, 41, 43, 48, 45, 50, 43];
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 2, 1];
        var pad = new Voice(Attack: 0.6f, Decay: 8, Release: 1.4f, Second: 0.15f, Third: 0.05f);
        var pluck = new Voice(Attack: 0.005f, Decay: 0.35f, Release: 0.3f, Second: 0.3f, Third: 0.1f);
        var bass = new Voice(Attack: 0.02f, Decay: 0.9f, Release: 0.3f, Second: 0.35f);

        var samples = Allocate(bar * pads.Length);
        for (int b = 0; b < pads.Length; b++)
        {
            double start = b * bar;
            int[] chord = pads[b];
            foreach (int note in chord)
            {
                float hz = Synth.Hz(note);
                Synth.Note(samples, SampleRate, start, hz, 4, 0.16f, pad);
                Synth.Note(samples, SampleRate, start, hz * 1.004f, 4, 0.1f, pad);
            }

            int[] tones = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24];
            for (int step = 0; step < arpeggio.Length; step++)
                Synth.Note(samples, SampleRate, start + step * bar / 8, Synth.Hz(tones[arpeggio[step]]), 1, step % 2 == 0 ? 0.2f : 0.15f, pluck);

            Synth.Note(samples, SampleRate, start, Synth.Hz(roots[b]), 1.6f, 0.35f, bass);
            Synth.Note(samples, SampleRate, start + bar / 2, Synth.Hz(roots[b] + 7), 1.6f, 0.3f, bass);
        }
        Synth.Normalise(samples, 0.55f, centre: true);
        return new AudioClip("music", samples, SampleRate);
    }

    /// <summary>A soft rising whoosh of air, then the low thud of the lid settling.</summary>
    static void BoxLid(float[] samples)
    {
        Synth.Whoosh(samples, SampleRate, Lead, 400, 1800, 1.4f, 0.32f, 2.5f, seed: 7);
        Synth.Glide(samples, SampleRate, 0.3, 140, 60, 0.03f, 0.18f, 1.2f, new Voice(0.002f, 0.05f, 0.04f));
        Synth.Whoosh(samples, SampleRate, 0.3, 220, 120, 1, 0.05f, 0.5f, seed: 19);
    }

    /// <summary>A rising fifth, A5 then a longer E6: both sit in the pentatonic scale of the coin glints.</summary>
    static void CoinChime(float[] samples, double start, float amplitude)
    {
        Synth.Note(samples, SampleRate, start, Synth.Hz(81), 0.09f, amplitude, Chime with { Decay = 0.05f, Release = 0.02f });
        Synth.Note(samples, SampleRate, start + 0.07, Synth.Hz(88), 0.215f, amplitude, Chime);
    }

    static float[] Allocate(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    static AudioClip Finish(string name, float[] samples, float peak)
    {
        Synth.Normalise(samples, peak, centre: false);
        return new AudioClip(name, samples, SampleRate);
    }
}
