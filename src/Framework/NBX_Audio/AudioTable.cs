/*
 * Holds the sound list as fixed rows in code and turns them into AudioAsset objects on request.
 * The id is the short name a caller such as OnClickSound passes on, and it can differ from the
 * file name, as with mt_marimba_0 and Audio/MusicTiles/marimba_0. The three numbers of a row end
 * up in an AudioOptions, where equal pitch ends mean no pitching and unequal ends give a range to
 * pick from. CreateAssets builds new objects on each call, so changes a caller makes to the
 * assets' options never reach the rows.
 */
namespace Nimbari;

/// <summary>The app's audio assets: every clip under Audio/ by a short id, with its volume and pitch range.</summary>
public static class AudioTable
{
    // id, resource path, volume, lowest pitch, highest pitch. Games add their own rows here.
    private static readonly (string id, string path, float volume, float pitchMin, float pitchMax)[] Rows =
    {
        // Music loops
        ("menu_loop", "Audio/Music/menu_loop", 0.8f, 1f, 1f),
        ("game_loop_1", "Audio/Music/game_loop_1", 0.8f, 1f, 1f),
        ("game_loop_2", "Audio/Music/game_loop_2", 0.8f, 1f, 1f),
        ("game_loop_3", "Audio/Music/game_loop_3", 0.8f, 1f, 1f),
        ("game_loop_4", "Audio/Music/game_loop_4", 0.8f, 1f, 1f),
        ("game_loop_5", "Audio/Music/game_loop_5", 0.8f, 1f, 1f),
        ("game_loop_6", "Audio/Music/game_loop_6", 0.8f, 1f, 1f),

        // Jingles
        ("studio_jingle", "Audio/Jingles/studio_jingle", 1f, 1f, 1f),
        ("victory", "Audio/Jingles/victory", 1f, 1f, 1f),
        ("defeat", "Audio/Jingles/defeat", 1f, 1f, 1f),

        // Interface
        ("click", "Audio/Sfx/click", 1f, 1f, 1f),
        ("ok", "Audio/Sfx/ok", 1f, 1f, 1f),
        ("fail", "Audio/Sfx/fail", 1f, 1f, 1f),
        ("error_buzz", "Audio/Sfx/error_buzz", 0.8f, 1f, 1f),
        ("swipe", "Audio/Sfx/swipe", 1f, 0.95f, 1.05f),
        ("whoosh", "Audio/Sfx/whoosh", 1f, 0.95f, 1.05f),
        ("slide", "Audio/Sfx/slide", 1f, 0.95f, 1.05f),
        ("tick", "Audio/Sfx/tick", 1f, 1f, 1f),
        ("countdown_beep", "Audio/Sfx/countdown_beep", 1f, 1f, 1f),
        ("go", "Audio/Sfx/go", 1f, 1f, 1f),
        ("star", "Audio/Sfx/star", 1f, 1f, 1f),
        ("coin", "Audio/Sfx/coin", 1f, 0.95f, 1.05f),
        ("sparkle", "Audio/Sfx/sparkle", 1f, 0.95f, 1.05f),

        // Game effects
        ("pop", "Audio/Sfx/pop", 1f, 0.9f, 1.1f),
        ("balloon_pop", "Audio/Sfx/balloon_pop", 1f, 0.9f, 1.1f),
        ("card_flip", "Audio/Sfx/card_flip", 1f, 0.95f, 1.05f),
        ("mark", "Audio/Sfx/mark", 1f, 1f, 1f),
        ("bump", "Audio/Sfx/bump", 1f, 0.9f, 1.1f),
        ("splash", "Audio/Sfx/splash", 1f, 0.9f, 1.1f),
        ("drop", "Audio/Sfx/drop", 1f, 0.9f, 1.1f),
        ("juice", "Audio/Sfx/juice", 1f, 1f, 1f),
        ("bark", "Audio/Sfx/bark", 1f, 1f, 1f),
        ("parrot", "Audio/Sfx/parrot", 1f, 1f, 1f),
        ("hammer", "Audio/Sfx/hammer", 1f, 0.9f, 1.1f),
        ("fire_hit", "Audio/Sfx/fire_hit", 1f, 0.9f, 1.1f),
        ("snap", "Audio/Sfx/snap", 1f, 0.95f, 1.05f),
        ("rope_cut", "Audio/Sfx/rope_cut", 1f, 0.95f, 1.05f),
        ("candy_eat", "Audio/Sfx/candy_eat", 1f, 0.9f, 1.1f),
        ("paint", "Audio/Sfx/paint", 1f, 0.95f, 1.05f),
        ("wire", "Audio/Sfx/wire", 1f, 1f, 1f),
        ("wood_knock", "Audio/Sfx/wood_knock", 1f, 0.9f, 1.1f),
        ("disc_clack", "Audio/Sfx/disc_clack", 1f, 0.9f, 1.1f),
        ("boom", "Audio/Sfx/boom", 1f, 0.95f, 1.05f),
        ("crack", "Audio/Sfx/crack", 1f, 0.9f, 1.1f),
        ("domino_clack", "Audio/Sfx/domino_clack", 1f, 0.95f, 1.05f),
        ("wire_hum", "Audio/Sfx/wire_hum", 1f, 1f, 1f), // looped on a source of its own: never pitched

        // Notes: never pitched, they are tuned
        ("tone_c", "Audio/Sfx/tone_c", 1f, 1f, 1f),
        ("tone_d", "Audio/Sfx/tone_d", 1f, 1f, 1f),
        ("tone_e", "Audio/Sfx/tone_e", 1f, 1f, 1f),
        ("tone_f", "Audio/Sfx/tone_f", 1f, 1f, 1f),
        ("tone_g", "Audio/Sfx/tone_g", 1f, 1f, 1f),
        ("tone_a", "Audio/Sfx/tone_a", 1f, 1f, 1f),
        ("tone_b", "Audio/Sfx/tone_b", 1f, 1f, 1f),
        ("tone_c2", "Audio/Sfx/tone_c2", 1f, 1f, 1f),

        // MusicTiles' instrument and percussion sets: never pitched, they are tuned
        ("mt_marimba_0", "Audio/MusicTiles/marimba_0", 1f, 1f, 1f),
        ("mt_marimba_1", "Audio/MusicTiles/marimba_1", 1f, 1f, 1f),
        ("mt_marimba_2", "Audio/MusicTiles/marimba_2", 1f, 1f, 1f),
        ("mt_marimba_3", "Audio/MusicTiles/marimba_3", 1f, 1f, 1f),
        ("mt_marimba_4", "Audio/MusicTiles/marimba_4", 1f, 1f, 1f),
        ("mt_marimba_5", "Audio/MusicTiles/marimba_5", 1f, 1f, 1f),
        ("mt_marimba_6", "Audio/MusicTiles/marimba_6", 1f, 1f, 1f),
        ("mt_marimba_7", "Audio/MusicTiles/marimba_7", 1f, 1f, 1f),
        ("mt_pluck_0", "Audio/MusicTiles/pluck_0", 1f, 1f, 1f),
        ("mt_pluck_1", "Audio/MusicTiles/pluck_1", 1f, 1f, 1f),
        ("mt_pluck_2", "Audio/MusicTiles/pluck_2", 1f, 1f, 1f),
        ("mt_pluck_3", "Audio/MusicTiles/pluck_3", 1f, 1f, 1f),
        ("mt_pluck_4", "Audio/MusicTiles/pluck_4", 1f, 1f, 1f),
        ("mt_pluck_5", "Audio/MusicTiles/pluck_5", 1f, 1f, 1f),
        ("mt_pluck_6", "Audio/MusicTiles/pluck_6", 1f, 1f, 1f),
        ("mt_pluck_7", "Audio/MusicTiles/pluck_7", 1f, 1f, 1f),
        ("mt_drums_0", "Audio/MusicTiles/drums_0", 1f, 1f, 1f),
        ("mt_drums_1", "Audio/MusicTiles/drums_1", 1f, 1f, 1f),
        ("mt_drums_2", "Audio/MusicTiles/drums_2", 1f, 1f, 1f),
        ("mt_bongos_0", "Audio/MusicTiles/bongos_0", 1f, 1f, 1f),
        ("mt_bongos_1", "Audio/MusicTiles/bongos_1", 1f, 1f, 1f),
        ("mt_bongos_2", "Audio/MusicTiles/bongos_2", 1f, 1f, 1f),
    };

    /// <summary>How many assets the table names.</summary>
    public static int Count => Rows.Length;

    /// <summary>Fresh assets for a library; clips load on first play.</summary>
    public static List<AudioAsset> CreateAssets()
    {
        // The capacity equals the row count, so the list does not have to grow while it is filled:
        // one asset is added per row, and the final length equals Count.
        var list = new List<AudioAsset>(Rows.Length);
        // The tuple is unpacked by position, and volume, lo and hi are all floats, so two numbers
        // swapped in a row still compile and only change how the sound plays. For example, "pop"
        // with 1, 0.9, 1.1 gets full volume and the pitch range (0.9, 1.1), while "click" with 1,
        // 1, 1 has equal ends, so HasPitchRange is false. Each asset gets an AudioOptions of its
        // own because that class has setters: a shared one would carry a volume change from one
        // sound to others.
        foreach (var (id, path, volume, lo, hi) in Rows) list.Add(new AudioAsset(id, path, new AudioOptions(volume, lo, hi)));
        // The assets stand in row order, and no row is skipped or merged, so an id entered twice
        // would come back as two assets. The list belongs to the caller: this class keeps no
        // reference to it, and adding or removing entries leaves Count as it was.
        return list;
    }
}
