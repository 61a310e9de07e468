using System.Collections;
using Sprout;

namespace Nimbari;

/// <summary>The studio splash: loads the next scene behind it and switches once the jingle's length has passed.</summary>
public sealed class Splash_Vostra : Behaviour
{
    /// <summary>Build index of the scene after the splash.</summary>
    public int sceneIndexToGo = 1;
    /// <summary>The source holding the studio jingle.</summary>
    public AudioSource? audioSource;

    protected override void Start()
    {
        float wait = audioSource != null && audioSource.clip != null ? audioSource.clip.length : 0f;
        StartCoroutine(LoadScene(sceneIndexToGo, wait));
    }

    /// <summary>Animation event: the jingle, only while the sound switch is on.</summary>
    public void PlaySoundFromAnimation()
    {
        if (audioSource != null && AudioManager.IsAudioEnabled()) audioSource.Play();
    }

    private IEnumerator LoadScene(int sceneIdx, float waitTime)
    {
        var op = SceneManager.LoadSceneAsync(sceneIdx);
        if (op == null) yield break; // the engine logged it; the splash stays
        op.allowSceneActivation = false;
        yield return new WaitForSeconds(waitTime);
        while (op.progress < 0.9f) yield return null;
        op.allowSceneActivation = true;
    }
}
