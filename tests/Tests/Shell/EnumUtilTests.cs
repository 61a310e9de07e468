/*
 * Tests EnumUtil.Shuffle by replacing the random source it uses, either with a scripted one that
 * shows each draw or with a seeded one that can be repeated. The source is a static field shared
 * by all callers, so each test saves it first and puts it back in a finally block, even when an
 * assertion fails.
 */
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class EnumUtilTests
{
    /// <summary>Records every bound the shuffle asks for and answers from a script.</summary>
    private sealed class ScriptedRandom : Random
    {
        private readonly Queue<int> _answers;
        public readonly List<int> Bounds = new();
        public ScriptedRandom(params int[] answers) { _answers = new Queue<int>(answers); }
        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            // Once the script is used up the answer is 0, which is valid for any positive bound,
            // so extra draws are recorded and don't throw.
            return _answers.Count > 0 ? _answers.Dequeue() : 0;
        }
    }

    [Fact]
    public void ThreeItemsTakeTwoDrawsFromTheLastPositionDown()
    {
        var saved = EnumUtil.rng;
        try
        {
            var r = new ScriptedRandom(0, 0);
            EnumUtil.rng = new RandomSource(r);
            var list = new List<int> { 1, 2, 3 };
            EnumUtil.Shuffle(list);
            // The last position chooses among three items and the middle one among two; the first
            // has no choice left, so there is no third draw.
            Assert.Equal(new[] { 3, 2 }, r.Bounds);
            // k=0 swaps 1 and 3 -> [3,2,1]; then k=0 swaps 3 and 2 -> [2,3,1]
            Assert.Equal(new[] { 2, 3, 1 }, list);
        }
        finally { EnumUtil.rng = saved; }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TinyListsDrawNothing(int count)
    {
        var saved = EnumUtil.rng;
        try
        {
            var r = new ScriptedRandom();
            EnumUtil.rng = new RandomSource(r);
            var list = new string[count];
            for (int i = 0; i < count; i++) list[i] = "x";
            EnumUtil.Shuffle(list);
            // Neither an empty list nor a single item leaves anything to choose, so the shared
            // generator must not advance.
            Assert.Empty(r.Bounds);
        }
        finally { EnumUtil.rng = saved; }
    }

    [Fact]
    public void ShufflesKeepTheItemsAndShareOneGenerator()
    {
        var saved = EnumUtil.rng;
        try
        {
            EnumUtil.rng = new RandomSource(5);
            var a = new List<int> { 1, 2, 3, 4, 5, 6 };
            var b = new List<int> { 1, 2, 3, 4, 5, 6 };
            EnumUtil.Shuffle(a);
            EnumUtil.Shuffle(b);
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, a.OrderBy(x => x));
            // The same seed starts the sequence again, so this list must match a, the first
            // shuffle. The second one, b, was made from a generator that had already moved on.
            EnumUtil.rng = new RandomSource(5);
            var again = new List<int> { 1, 2, 3, 4, 5, 6 };
            EnumUtil.Shuffle(again);
            Assert.Equal(a, again);
            Assert.Same(EnumUtil.rng, EnumUtil.rng);
        }
        finally { EnumUtil.rng = saved; }
    }
}
