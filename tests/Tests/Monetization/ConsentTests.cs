/*
 * Drives the ads manager through a simulated consent check and pins the start-up outcome that
 * follows. The consent answers go in through the AdsRig constructor, and manager fields or
 * handlers go in through the creation callback, so both are in place before start-up runs. Each
 * test then steps simulated time until the expected status appears, and reads two records: the
 * log, and the list of SDK calls. Checks for zero calls matter as much as the status, because they
 * show how far start-up got before it stopped.
 */
using Mindsprout.Platform.Ads;
using Nimbari;

namespace Mindsprout.Tests.Monetization;

public class ConsentTests
{
    /// <summary>
    /// Code 3 ends in PASS although the update failed, while 5 and 1 end in FAIL. The log text is
    /// compared as written, spelling included.
    /// </summary>
    [Theory]
    [InlineData(3, "Error 3: Publishers misconfig. Initialize Ad System", InitializationStatus.PASS)]
    [InlineData(5, "Error 5: Unkown", InitializationStatus.FAIL)]
    [InlineData(1, "Error 1: Unkown", InitializationStatus.FAIL)]
    public void UpdateErrorCodes(int code, string line, InitializationStatus status)
    {
        using var rig = new AdsRig(s => s.Consent.UpdateErrorCode = code);
        rig.Create();
        // The result of RunUntil is not checked here, so a status that stays wrong is caught by
        // the next assertion, which also reports the actual value.
        rig.RunUntil(() => rig.Manager.initializationStatus == status, 5);
        Assert.Equal(status, rig.Manager.initializationStatus);
        Assert.True(rig.Log.Has(line));
        // The misconfiguration path neither shows a form nor asks whether ads may be requested.
        Assert.Equal(0, rig.Sim.Calls.Count("ConsentInformation.CanRequestAds"));
        Assert.Equal(0, rig.Sim.Calls.Count("ConsentForm"));
    }

    [Fact]
    public void CannotRequestAdsFailsTheStart()
    {
        using var rig = new AdsRig(s => s.Consent.CanRequestAds = false);
        rig.Create();
        rig.RunUntil(() => rig.Manager.initializationStatus == InitializationStatus.FAIL, 5);
        Assert.True(rig.Log.Has("Cannot request Ads"));
        Assert.True(rig.Log.Has(Sprout.LogLevel.Error, "[AdsManager.Initialize]: FAIL"));
        // Refused consent has to stop start-up before the SDK is touched, so its initialization
        // must not appear among the calls.
        Assert.Equal(0, rig.Sim.Calls.Count("MobileAds.Initialize"));
        // A failed manager still records the banner wish but shows nothing.
        rig.Manager.ShowBanner(false);
        Assert.True(rig.Manager.ShouldShowBanner());
        Assert.Equal(0, rig.Sim.Calls.Count("BannerView"));
    }

    [Fact]
    public void RequiredConsentShowsTheFormAndGoesOn()
    {
        bool modificationEnabled = false;
        using var rig = new AdsRig(s =>
        {
            s.Consent.Status = SimConsentStatus.Required;
            s.Consent.PrivacyOptions = SimPrivacyOptionsRequirementStatus.Required;
        });
        // The handler is attached in the callback because the event is raised during start-up and
        // would be missed afterwards.
        rig.CreateAndPass(m => m.OnConsentFormModificationEnabled += () => modificationEnabled = true);
        Assert.True(rig.Sim.Calls.Has("ConsentForm.Show"));
        Assert.True(rig.Log.Has("PrivacyOptionsRequirementStatus: Required"));
        Assert.True(rig.Log.Has("Can request Ads"));
        Assert.True(modificationEnabled);
        Assert.True(rig.Manager.IsUserUnderGDPR);
        Assert.True(rig.Manager.IsConsentFormModificationEnabled());
        Assert.True(rig.Sim.Calls.Has("MobileAds.SetRequestConfiguration childDirected=True underAgeOfConsent=True maxRating=G"));
        Assert.True(rig.Sim.Calls.Has("ConsentInformation.Update underAgeOfConsent=True"));
    }

    [Fact]
    public void FormDismissedWithAnErrorFails()
    {
        using var rig = new AdsRig(s =>
        {
            s.Consent.Status = SimConsentStatus.Required;
            s.Consent.FormShowErrorCode = 7;
            s.Consent.FormShowErrorMessage = "closed";
        });
        rig.Create();
        rig.RunUntil(() => rig.Manager.initializationStatus == InitializationStatus.FAIL, 5);
        // The code 7 and the message "closed" set above must both reach the log line.
        Assert.True(rig.Log.Has("Error loading consent form. Error code: 7. Error msg:closed"));
        Assert.Equal(InitializationStatus.FAIL, rig.Manager.initializationStatus);
    }

    [Fact]
    public void ManualConsentWaitsForTheRelease()
    {
        using var rig = new AdsRig(s => s.Consent.Status = SimConsentStatus.Required);
        rig.Create(m => m.m_manualConsentShow = true);
        // Twenty steps give the form time to appear. Without them the zero count below would prove
        // nothing.
        rig.Step(20);
        Assert.Equal(0, rig.Sim.Calls.Count("ConsentForm.Show"));
        Assert.Equal(InitializationStatus.PENDING, rig.Manager.initializationStatus);
        // This call releases the held start-up, which then completes without further input.
        rig.Manager.ShowConsentFormToInitialize();
        Assert.True(rig.RunUntil(() => rig.Manager.IsInitialized(), 5));
    }
}
