using System.Collections;
using Sprout;

namespace Nimbari;

/// <summary>
/// The cover shown while an app-open ad loads. In this app nothing starts the cover: when it first becomes active it
/// only passes its stop and resume events on, one after the other.
/// </summary>
public sealed class AppOpenAdLoading : Behaviour
{
    public GameObject? m_cover;
    public float m_maxTimeInSeconds = 2f;
    public SceneEvent m_StopApp { get; } = new();
    public SceneEvent m_InitApp { get; } = new();
    private Coroutine? m_coverRoutine;

    private Action? _onLoaded, _onClosed;
    private bool _started;

    protected override void Awake() => m_cover?.SetActive(false);

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        _ = AdsManager.Instance?.IsUsingAdFormat(AdFormat.APP_OPEN_AD);
        m_StopApp.Invoke();
        m_InitApp.Invoke();
    }

    /// <summary>Shows the cover and waits for the app-open ad (nothing in this app starts it).</summary>
    public void StartCover(bool isTrial, bool isLoaded)
    {
        if (m_coverRoutine != null) StopCoroutine(m_coverRoutine);
        m_coverRoutine = StartCoroutine(CoverRoutine(isTrial, isLoaded));
    }

    private IEnumerator CoverRoutine(bool isTrial, bool isLoaded)
    {
        var ads = AdsManager.Instance;
        m_cover?.SetActive(true);
        _onClosed ??= Hide;
        if (ads != null) ads.OnAppOpenAdClosed += _onClosed;
        if (!isTrial && isLoaded)
        {
            yield return new WaitForSeconds(1f);
            ads?.ShowAppOpenAd();
            yield break;
        }
        _onLoaded ??= OnLoaded;
        if (!isTrial && ads != null) ads.OnAppOpenAdLoaded += _onLoaded;
        yield return new WaitForSeconds(m_maxTimeInSeconds);
        if (!isTrial && ads != null) ads.OnAppOpenAdLoaded -= _onLoaded;
        Hide();
    }

    private void OnLoaded()
    {
        if (m_coverRoutine != null) StopCoroutine(m_coverRoutine);
        m_coverRoutine = null;
        var ads = AdsManager.Instance;
        if (ads == null) return;
        ads.OnAppOpenAdLoaded -= _onLoaded;
        ads.ShowAppOpenAd();
    }

    private void Hide()
    {
        var ads = AdsManager.Instance;
        if (ads != null && _onClosed != null) ads.OnAppOpenAdClosed -= _onClosed;
        m_cover?.SetActive(false);
        m_InitApp.Invoke();
    }

    protected override void OnDestroy()
    {
        var ads = AdsManager.Instance;
        if (ads == null) return;
        if (_onLoaded != null) ads.OnAppOpenAdLoaded -= _onLoaded;
        if (_onClosed != null) ads.OnAppOpenAdClosed -= _onClosed;
    }
}
