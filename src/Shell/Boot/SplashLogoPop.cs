using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Boot;

/// <summary>The splash logo's little bounce; its sound event fires as the logo lands.</summary>
public sealed class SplashLogoPop : Behaviour
{
    public float duration = 0.6f;
    public float soundAt = 0.1f;
    public SceneEvent OnSoundEvent = new();

    private float _t;
    private bool _soundDone;

    protected override void OnEnable()
    {
        _t = 0f;
        transform.localScale = new Vector3(0.2f, 0.2f, 1f);
    }

    protected override void Update()
    {
        _t += Time.deltaTime;
        if (!_soundDone && _t >= soundAt)
        {
            _soundDone = true;
            OnSoundEvent.Invoke();
        }
        if (_t > duration + 0.1f) return;
        float k = Mathf.Clamp01(_t / duration);
        // An overshooting ease: grows past full size and settles back.
        float s = 1f + 1.7f * MathF.Pow(k - 1f, 3) + 0.7f * MathF.Pow(k - 1f, 2);
        transform.localScale = new Vector3(s, s, 1f);
        Graphics.KeepAwake();
    }
}
