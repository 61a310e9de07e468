namespace Nimbari;

public partial class AdsManager
{
    /// <summary>Which set of networks serves the formats.</summary>
    public enum AdNetworksChoosen { NONE = -1, ADMOB_LEVELPLAY = 0, ADMOB_X3M = 1 }

    /// <summary>The region found at start-up; some regions are served by another network.</summary>
    public enum Region { NONE = -1, RUSSIA = 0, NON_RUSSIA = 1 }

    /// <summary>What to do for a user who has had an ANR before (the remote ActionWithANR).</summary>
    public enum ActionsWithANR { NONE = 0, CHANGE_TO_LEVELPLAY = 1, NOADS = 2 }

    /// <summary>The device's country code and the region derived from it.</summary>
    public sealed class LocationInfo
    {
        public string? _countryCode;
        public Region _region;

        public LocationInfo(string? countryCode, Region region)
        {
            _countryCode = countryCode;
            _region = region;
        }
    }
}
