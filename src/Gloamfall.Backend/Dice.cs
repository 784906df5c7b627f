using System.Security.Cryptography;

namespace Gloamfall.Backend;

/// <summary>Player ids and rolls: cryptographic, unless a seed asks for a run that repeats.</summary>
internal sealed class Dice(int? seed)
{
    private const int Resolution = 1_000_000;

    private readonly Random? seeded = seed is { } value ? new Random(value) : null;

    public bool Chance(double percent) => Next(Resolution) < percent / 100 * Resolution;

    public string PlayerId() => string.Concat(Enumerable.Range(0, 4).Select(_ => Next(0x10000).ToString("X4")));

    private int Next(int bound) => seeded?.Next(bound) ?? RandomNumberGenerator.GetInt32(bound);
}
