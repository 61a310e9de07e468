namespace Mindsprout.Games.Common;

/// <summary>
/// What a game plays for a stored level at or past its last one: levels below <see cref="Count"/> play
/// themselves; later ones play a random level from <see cref="RandomFrom"/> to <see cref="RandomTo"/>.
/// </summary>
public readonly record struct PastLastLevel(int Count, int RandomFrom, int RandomTo)
{
    /// <summary>No last level: every level number is built as it is (a game that generates its levels).</summary>
    public static readonly PastLastLevel None = new(int.MaxValue, 0, 0);

    /// <summary>
    /// A table of <paramref name="rows"/> rows whose stored levels past the end play a random row from
    /// <paramref name="from"/> (or the last, for a shorter table) to the last; an empty table builds every level.
    /// </summary>
    public static PastLastLevel RandomRowFrom(int rows, int from) =>
        rows <= 0 ? None : new PastLastLevel(rows, Math.Clamp(from, 0, rows - 1), rows - 1);

    /// <summary>The level to build for a stored level.</summary>
    public int LevelToPlay(int stored, Sprout.RandomSource random) =>
        stored < Count ? stored : random.Range(RandomFrom, RandomTo + 1);
}
