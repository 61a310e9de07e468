using System.Collections;
using Sprout;

namespace Nimbari;

public partial class AdsManager
{
    /// <summary>Finds the phase from the stored played seconds and starts counting when ads are not yet at NORMAL_CPM.</summary>
    public void InitPhases()
    {
        int played = PlayerPrefs.GetInt(PLAYED_TIME_PPKEY, 0);
        m_lastStoredTime = played;
        bool lowEnd = m_adsConfig.IsLowMemoryDevice();
        float noAds = m_adsConfig.GetTimeNoAds(lowEnd);
        float high = m_adsConfig.GetTimeHighCPM(lowEnd);
        float medium = m_adsConfig.GetTimeMediumCPM(lowEnd);
        float p = played;
        if (p < noAds) m_currentAdPhase = AdPhase.NO_ADS;
        else if (p < noAds + high) m_currentAdPhase = AdPhase.HIGH_CPM;
        else if (p < noAds + high + medium) m_currentAdPhase = AdPhase.MEDIUM_CPM;
        else m_currentAdPhase = AdPhase.NORMAL_CPM;
        if (m_currentAdPhase != AdPhase.NORMAL_CPM)
        {
            if (m_phasesRoutine != null) StopCoroutine(m_phasesRoutine);
            m_phasesRoutine = StartCoroutine(PhasesRoutine(PHASES_ELAPSED_SECONDS));
        }
    }

    // Each tick adds exactly the period: time in the background is not played time. A minimised window is the
    // background here, and its loop runs on: a tick that ends while it is minimised adds nothing.
    private IEnumerator PhasesRoutine(int period)
    {
        bool lowEnd = m_adsConfig.IsLowMemoryDevice();
        if (m_currentAdPhase == AdPhase.NORMAL_CPM) yield break;
        var wait = new WaitForSecondsRealtime(period);
        while (true)
        {
            yield return wait;
            if (Application.isMinimized) continue;
            m_lastStoredTime += period;
            PlayerPrefs.SetInt(PLAYED_TIME_PPKEY, m_lastStoredTime);
            PlayerPrefs.Save();
            if (m_lastStoredTime >= m_adsConfig.GetPhaseTime(m_currentAdPhase, lowEnd)) AdvancePhase();
            if (m_currentAdPhase == AdPhase.NORMAL_CPM)
            {
                m_phasesRoutine = null;
                yield break;
            }
        }
    }

    private void AdvancePhase()
    {
        m_currentAdPhase = m_currentAdPhase + 1;
        Log($"{m_currentAdPhase} phase started", AdFormat.NONE);
        OnAdPhaseChanged?.Invoke(m_currentAdPhase);
        if (IsUsingAdFormat(AdFormat.BANNER) && m_hasToShowBanner && !m_showingAdFormat[(int)AdFormat.BANNER])
        {
            if (m_bannerResetRoutine != null) StopCoroutine(m_bannerResetRoutine);
            m_bannerResetRoutine = StartCoroutine(ResetBannerSystem());
        }
    }

    /// <summary>Destroys the banner and asks for it again half a second later, under the new phase's ids.</summary>
    public IEnumerator ResetBannerSystem()
    {
        if (!IsUsingAdFormat(AdFormat.BANNER))
        {
            m_bannerResetRoutine = null;
            yield break;
        }
        DestroyBanner();
        yield return new WaitForSeconds(0.5f);
        m_bannerResetRoutine = null;
        ShowBanner(false);
    }
}
