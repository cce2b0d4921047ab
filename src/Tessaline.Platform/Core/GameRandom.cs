namespace Tessaline.Platform;

/// <summary>A seedable generator (xorshift64*), the same sequence on every platform for a given seed.</summary>
public sealed class GameRandom
{
    ulong _state;

    public GameRandom(int seed) => Reseed(seed);

    public void Reseed(int seed) => _state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xBF58476D1CE4E5B9UL | 1UL;

    ulong Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        ulong limit = ulong.MaxValue - ulong.MaxValue % span;
        ulong value;
        do value = Next(); while (value >= limit);
        return (int)(min + (long)(value % span));
    }

    /// <summary>A uniform float in [0, 1).</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);
}
