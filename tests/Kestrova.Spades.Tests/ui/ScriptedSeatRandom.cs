/*
 * Answers integer draws from two queues when the requested range matches a name or avatar draw,
 * and passes other draws to a generator seeded with 7, so seat choices can be dictated while the
 * rest stays repeatable.
 */
using Kestrova.Engine.Ports;

namespace Kestrova.Spades.Tests.UI;

/// <summary>Seeded randomness, except that name draws (from the name list) and avatar draws (1 to 14) follow a script.</summary>
internal sealed class ScriptedSeatRandom(int[] names, int[] avatars) : IRandom
{
    private readonly Queue<int> _names = new(names);
    private readonly Queue<int> _avatars = new(avatars);
    private readonly SeededRandom _rest = new(7);

    public int NamesLeft => _names.Count;
    public int AvatarsLeft => _avatars.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        // Only the range identifies a draw; the upper bound 15 is exclusive. Once its queue is
        // empty, a matching range falls through to the seeded generator.
        if (minInclusive == 0 && maxExclusive == Config.nameListEN.Count && _names.TryDequeue(out var name)) return name;
        if (minInclusive == 1 && maxExclusive == 15 && _avatars.TryDequeue(out var avatar)) return avatar;
        return _rest.Range(minInclusive, maxExclusive);
    }

    public float Range(float minInclusive, float maxInclusive) => _rest.Range(minInclusive, maxInclusive);

    public float NextFloat() => _rest.NextFloat();

    public void Reseed(int seed) => _rest.Reseed(seed);

    /// <summary>The headless platform with this randomness.</summary>
    public static Platform Platform(IRandom random) => Engine.Ports.Platform.Headless() with { Random = random };
}
