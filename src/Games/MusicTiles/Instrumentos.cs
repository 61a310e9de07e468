using Sprout;

namespace Mindsprout.Games.MusicTiles;

/// <summary>One sound set: the clip of each note number (eight notes for an instrument, three hits for a percussion set).</summary>
public sealed class Instrumentos
{
    public List<AudioClip?> notas_ = new();
}
