using Nimbari;
using Sprout;

namespace Mindsprout.Shell;

/// <summary>Short spoken cheers and encouragements for a game scene, never the same clip twice in a row.</summary>
public sealed class FeedbackAudios : Behaviour
{
    public const string PositivePath = "_VN_voices/Positive";
    public const string NegativePath = "_VN_voices/Negative";

    private static FeedbackAudios? _instance;

    /// <summary>The scene's spoken-feedback player.</summary>
    public static FeedbackAudios? Instance => _instance == null ? null : _instance;

    public AudioClip[] positiveFeedback = Array.Empty<AudioClip>();
    public AudioClip[] negativeFeedback = Array.Empty<AudioClip>();
    /// <summary>Index played last from each set; −1 before the first.</summary>
    public int prevRandPos = -1, prevRandNeg = -1;

    protected override void Awake()
    {
        _instance = this;
        positiveFeedback = Resources.LoadAll<AudioClip>(PositivePath);
        negativeFeedback = Resources.LoadAll<AudioClip>(NegativePath);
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
