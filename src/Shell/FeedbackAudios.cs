using Nimbari;
using Sprout;

namespace Mindsprout.Shell;

/// <summary>
/// Short spoken cheers and encouragements for a game scene, in the child's language, never the same clip twice in a row.
/// </summary>
public sealed class FeedbackAudios : Behaviour
{
    /// <summary>The voices' folder: one subfolder per language, each with a "Positive" and a "Negative" set.</summary>
    public const string VoicesFolder = "_VN_voices";
    public const string PositiveSet = "Positive";
    public const string NegativeSet = "Negative";
    /// <summary>The language spoken when the child's has no voices.</summary>
    public const SystemLanguage FallbackLanguage = SystemLanguage.English;

    private static FeedbackAudios? _instance;

    /// <summary>The scene's spoken-feedback player.</summary>
    public static FeedbackAudios? Instance => _instance == null ? null : _instance;

    public AudioClip[] positiveFeedback = Array.Empty<AudioClip>();
    public AudioClip[] negativeFeedback = Array.Empty<AudioClip>();
    /// <summary>Index played last from each set; −1 before the first.</summary>
    public int prevRandPos = -1, prevRandNeg = -1;

    /// <summary>The resource folder of a voice set in a language, e.g. "_VN_voices/Spanish/Positive".</summary>
    public static string SetPath(SystemLanguage language, string set) => VoicesFolder + "/" + language + "/" + set;

    protected override void Awake()
    {
        _instance = this;
        var language = Localization.Instance != null ? Localization.Instance.language : FallbackLanguage;
        positiveFeedback = LoadSet(language, PositiveSet);
        negativeFeedback = LoadSet(language, NegativeSet);
    }

    /// <summary>A set in the language, or in English (with a warning) when the language has none.</summary>
    private static AudioClip[] LoadSet(SystemLanguage language, string set)
    {
        var clips = Resources.LoadAll<AudioClip>(SetPath(language, set));
        if (clips.Length > 0 || language == FallbackLanguage) return clips;
        Debug.LogWarning($"[FeedbackAudios] No {set} voices in {language}; the {FallbackLanguage} ones speak instead");
        return Resources.LoadAll<AudioClip>(SetPath(FallbackLanguage, set));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Speaks a random cheer.</summary>
    public void PlayPositiveFeedback() => Play(positiveFeedback, ref prevRandPos);

    /// <summary>Speaks a random gentle encouragement.</summary>
    public void PlayNegativeFeedback() => Play(negativeFeedback, ref prevRandNeg);

    private static void Play(AudioClip[] set, ref int previous)
    {
        if (set == null || set.Length == 0) return;
        int i = PickIndex(set.Length, previous);
        previous = i;
        AudioManager.Instance?.PlaySound(set[i], 1f);
    }

    /// <summary>A uniform index into a set of the given size, other than the previous one when there is a choice.</summary>
    public static int PickIndex(int count, int previous)
    {
        int i = Rand.Range(0, count);
        while (count >= 2 && i == previous) i = Rand.Range(0, count);
        return i;
    }
}
