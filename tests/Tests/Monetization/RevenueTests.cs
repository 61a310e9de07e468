/*
 * Shows one interstitial in the simulated SDK and follows its paid amount to `OnPaidEvent` and on
 * to the single "ad_revenue" entry in the journal. Both must agree on amount, currency and network
 * name, and both leave the ad unit empty.
 */
using Mindsprout.Platform;
using Nimbari;

namespace Mindsprout.Tests.Monetization;

public class RevenueTests
{
    [Theory]
    [InlineData(1234567L, "EUR", 1.2345670461654663)]
    [InlineData(1500L, "USD", 0.001500000013038516)]
    public void PaidImpressionsAreConvertedFromMicrosAndSentAsAdRevenue(long micros, string currency, double expected)
    {
        // Banner impressions pay nothing here, so the interstitial is the one source of paid
        // events.
        using var rig = new AdsRig(s => { s.Interstitial.PaidMicros = micros; s.Interstitial.Currency = currency; s.Banner.PaidOnImpression = false; });
        var paid = new List<AdRevenueData>();
        rig.CreateAndPass(m => m.OnPaidEvent += paid.Add);
        Assert.True(rig.RunUntil(() => rig.Manager.IsInterstitialAdLoaded()));
        rig.Manager.ShowInterstitialAd();
        Assert.True(rig.RunUntil(() => paid.Count == 1, 2));
        var data = paid[0];
        // Compared exactly: 1234567 micros are 1.234567, and the further digits in the expected
        // value come from holding that amount in single precision before it is widened to double.
        Assert.Equal(expected, data.revenue);
        Assert.Equal("Admob", data.platform);
        Assert.Equal(currency, data.currency);
        // The network is the one that served the ad, not a type of this program.
        Assert.Equal("Mindsprout placeholder ads", data.networkName);
        Assert.Null(data.unitId);
        var sent = ServiceSession.Current.Journal.Entries.Single(e => e.Kind == "ad_revenue");
        Assert.Equal("Attribution", sent.Service);
        Assert.Equal(currency, sent.Get("currency"));
        Assert.Equal(expected.ToString("R", System.Globalization.CultureInfo.InvariantCulture), sent.Get("revenue"));
        Assert.Equal(data.networkName, sent.Get("network_name"));
        Assert.Null(sent.Get("ad_unit_id"));
    }
}
