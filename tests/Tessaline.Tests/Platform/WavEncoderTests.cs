/*
 * Checks the bytes WavEncoder.Encode returns for a clip of float samples: one theory walks the
 * 44-byte header, the other reads the samples after it. Both read numbers as little-endian, so
 * swapped bytes show up as wrong values.
 */
using System.Buffers.Binary;
using System.Text;
using Tessaline.Platform;

namespace Tessaline.Tests.Platform;

public class WavEncoderTests
{
    [Theory]
    [InlineData(0, 44100)]
    [InlineData(3, 22050)]
    public void Header_describes_16_bit_mono_pcm(int count, int rate)
    {
        var wav = WavEncoder.Encode(new AudioClip("tone", new float[count], rate));

        // Each sample takes two bytes: 3 samples give 50 bytes, and an empty clip is a bare header
        // of 44.
        Assert.Equal(44 + 2 * count, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, so 50 bytes are recorded as 42.
        Assert.Equal(wav.Length - 8, Int32At(wav, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(wav, 12, 4));
        Assert.Equal(16, Int32At(wav, 16));
        Assert.Equal(1, Int16At(wav, 20));
        Assert.Equal(1, Int16At(wav, 22));
        Assert.Equal(rate, Int32At(wav, 24));
        Assert.Equal(rate * 2, Int32At(wav, 28));
        Assert.Equal(2, Int16At(wav, 32));
        Assert.Equal(16, Int16At(wav, 34));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(2 * count, Int32At(wav, 40));
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.5f, 16383, 16384)]
    [InlineData(-0.5f, -16384, -16383)]
    [InlineData(1f, 32767, 32767)]
    [InlineData(-1f, -32767, -32767)]
    [InlineData(1.7f, 32767, 32767)]
    [InlineData(-3f, -32767, -32767)]
    [InlineData(float.NaN, 0, 0)]
    public void Samples_become_clamped_little_endian_pcm(float sample, int low, int high)
    {
        var wav = WavEncoder.Encode(new AudioClip("one", [0.25f, sample], 44100));

        // 0.25 * 32767 is 8191.75, so rounding and truncating both pass. This sample also shows
        // that a NaN or out-of-range neighbour leaves it intact.
        Assert.InRange(Int16At(wav, 44), 8191, 8192);
        Assert.InRange(Int16At(wav, 46), low, high);
    }

    static int Int32At(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    static short Int16At(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}
