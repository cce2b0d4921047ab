/*
 * Checks the synthesised sounds by their samples alone, without playing them. Clips holds every
 * effect and the music by name, built once and shared by the tests, which must therefore only read
 * the samples. The theories take clip names from the lists below, while the remaining tests
 * compare clips with each other, with their own seam or with a second synthesis.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests.Content;

public class SoundBankTests
{
    /// <summary>
    /// ToDictionary throws on a repeated name, so two clips called the same would fail the whole
    /// class.
    /// </summary>
    static readonly Dictionary<string, AudioClip> Clips = SoundBank.Effects().Append(SoundBank.Music()).ToDictionary(c => c.Name);

    public static TheoryData<string, double, double> Lengths => new()
    {
        { "button", 0.04, 0.07 },
        { "number", 0.08, 0.12 },
        { "coins", 0.25, 0.35 },
        { "open_door", 0.45, 0.55 },
        { "open_door_coins", 0.8, 1.0 },
        { "pass", 0.6, 0.8 },
        { "wrong", 0.2, 0.4 },
        { "music", 16, 32 },
    };

    public static TheoryData<string> Effects => new() { "button", "number", "coins", "open_door", "open_door_coins", "pass", "wrong" };

    public static TheoryData<string> All => new() { "button", "number", "coins", "open_door", "open_door_coins", "pass", "wrong", "music" };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Length_is_in_range(string name, double min, double max)
    {
        var clip = Clips[name];
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Level_is_audible_unclipped_and_centred(string name)
    {
        var samples = Clips[name].Samples;
        // Comes before the peak check because Max passes over NaN: one bad sample among good ones
        // would not show there.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.9f);
        Assert.InRange(samples.Average(s => (double)s), -0.005, 0.005);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_starts_and_ends_quietly(string name)
    {
        var clip = Clips[name];
        // A 200th of a second is 5 ms; at a rate of 44100 that is 220 samples, the fraction
        // dropped. A loud first or last sample would be heard as a click.
        int edge = clip.SampleRate / 200;
        Assert.True(clip.Samples.Take(edge).Max(MathF.Abs) < 0.02f, "onset is not quiet");
        Assert.True(clip.Samples.TakeLast(edge).Max(MathF.Abs) < 0.02f, "ending is not quiet");
    }

    /// <summary>The mean frequency of a clip weighted by power, from how fast its samples change.</summary>
    static double RmsFrequency(float[] samples)
    {
        double power = 0, change = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            power += samples[i] * samples[i];
            change += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        }
        // A sine of frequency f changes per sample by about 2πf / rate times its own RMS, so the
        // ratio of the two sums gives f back. At 44100, a 440 Hz tone has a ratio of roughly
        // 0.0627, which returns 440. The estimate falls short near half the sample rate, and a
        // silent clip gives NaN.
        return Math.Sqrt(change / power) * SoundBank.SampleRate / (2 * Math.PI);
    }

    [Fact]
    public void The_wrong_sound_is_quieter_than_a_tap_and_low_rather_than_harsh()
    {
        var wrong = Clips["wrong"].Samples;
        Assert.True(wrong.Max(MathF.Abs) <= Clips["button"].Samples.Max(MathF.Abs), "louder than a tap");
        Assert.InRange(RmsFrequency(wrong), 150, 800);
    }

    [Fact]
    public void Music_loops_without_a_jump_at_the_seam()
    {
        var samples = Clips["music"].Samples;
        float seam = Math.Abs(samples[0] - samples[^1]);
        float largestInside = 0;
        for (int i = 1; i < samples.Length; i++)
            largestInside = Math.Max(largestInside, Math.Abs(samples[i] - samples[i - 1]));

        Assert.True(seam < 0.02f, $"seam jumps by {seam}");
        // The relative limit matters in smooth music: a seam of 0.015 passes the fixed limit, yet
        // would stand out where no other step exceeds 0.01.
        Assert.True(seam <= largestInside, $"seam step {seam} exceeds every step inside the loop ({largestInside})");
    }

    [Fact]
    public void Effects_are_named_in_index_order()
    {
        Assert.Equal(["button", "number", "coins", "open_door", "open_door_coins", "pass", "wrong"], SoundBank.Effects().Select(c => c.Name));
        Assert.Equal("music", SoundBank.Music().Name);
    }

    [Fact]
    public void Synthesis_is_repeatable()
    {
        var again = SoundBank.Effects().Append(SoundBank.Music());
        // Samples are compared exactly, so unseeded randomness or state kept between syntheses
        // would fail here.
        Assert.All(again, clip => Assert.Equal(Clips[clip.Name].Samples, clip.Samples));
    }
}
