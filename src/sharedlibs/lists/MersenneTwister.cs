namespace Tervanholt.Toolkit;

/// <summary>The MT19937 generator with linear seeding, for sequences that must be the same on every machine.</summary>
public sealed class MersenneTwister
{
    const int Size = 624;
    const int Shift = 397;
    const uint TwistMask = 0x9908B0DF;
    const uint TopBit = 0x80000000;
    const uint SeedMultiplier = 69069;
    const uint DefaultSeed = 4357;

    readonly uint[] state = new uint[Size];
    int next;

    public MersenneTwister(uint seed = DefaultSeed) => Seed(seed);

    public void Seed(uint seed)
    {
        state[0] = seed | 1;
        for (var i = 1; i < Size; i++)
            state[i] = SeedMultiplier * state[i - 1];
        next = 0;
    }

    /// <summary>31 random bits.</summary>
    public int Random()
    {
        var joined = (state[next] & TopBit) | (state[(next + 1) % Size] & ~TopBit);
        var word = state[next] = state[(next + Shift) % Size] ^ (joined >> 1) ^ ((joined & 1) * TwistMask);
        next = (next + 1) % Size;
        return (int)(Temper(word) >> 1);
    }

    /// <summary>A number below <paramref name="max"/>; 0 for an empty range.</summary>
    public int Random(int min, int max) => max <= min ? 0 : (int)(min + Random() % ((long)max - min));

    static uint Temper(uint word)
    {
        word ^= word >> 11;
        word ^= (word << 7) & 0x9D2C5680;
        word ^= (word << 15) & 0xEFC60000;
        return word ^ (word >> 18);
    }
}
