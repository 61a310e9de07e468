using Sprout;

namespace Mindsprout.Shell;

/// <summary>The games' shuffle: one generator for the whole app, so every shuffle continues the same sequence.</summary>
public static class EnumUtil
{
    /// <summary>The app's one random source (the engine's shared one); tests may put a seeded or scripted one in.</summary>
    public static RandomSource rng
    {
        get => Rand.Source;
        set => Rand.Source = value;
    }

    /// <summary>Backward Fisher-Yates in place: one draw per position from the last down to the second.</summary>
    public static void Shuffle<T>(IList<T> list) => rng.Shuffle(list);
}
