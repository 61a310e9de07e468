using System.Globalization;
using System.Text.Json;

namespace Mindsprout.Platform;

/// <summary>
/// How the stand-in services answer: each step's outcome and its delay in seconds of real time (none by
/// default: on the desktop nothing is fetched, so each answer comes on the next frame).
/// Tests set it directly; runs read it from the "simulation" object of the remote-config files.
/// </summary>
public sealed class ServiceSimulation
{
    public DependencyStatus DependencyResult { get; set; } = DependencyStatus.Available;
    public float DependencySeconds { get; set; }
    public FetchOutcome Fetch { get; set; } = FetchOutcome.Success;
    public FetchFailureReason FetchFailureReason { get; set; } = FetchFailureReason.Error;
    public float FetchSeconds { get; set; }
    public bool TokenArrives { get; set; } = true;
    public float TokenSeconds { get; set; }
    public bool AttributionInitializes { get; set; } = true;
    public float AttributionSeconds { get; set; }
    /// <summary>Overrides the machine's reachability when set.</summary>
    public NetworkReachability? Network { get; set; }

    /// <summary>Takes the members present in a JSON object; unknown members and unreadable values are reported and skipped.</summary>
    public void Apply(JsonElement o, Action<string> warn)
    {
        if (o.ValueKind != JsonValueKind.Object) { warn("\"simulation\" is not an object"); return; }
        foreach (var p in o.EnumerateObject())
        {
            try
            {
                switch (p.Name)
                {
                    case "dependencies": DependencyResult = Enum<DependencyStatus>(p.Value); break;
                    case "dependencySeconds": DependencySeconds = Seconds(p.Value); break;
                    case "fetch": Fetch = Enum<FetchOutcome>(p.Value); break;
                    case "fetchFailureReason": FetchFailureReason = Enum<FetchFailureReason>(p.Value); break;
                    case "fetchSeconds": FetchSeconds = Seconds(p.Value); break;
                    case "token": TokenArrives = p.Value.GetBoolean(); break;
                    case "tokenSeconds": TokenSeconds = Seconds(p.Value); break;
                    case "attribution": AttributionInitializes = p.Value.GetBoolean(); break;
                    case "attributionSeconds": AttributionSeconds = Seconds(p.Value); break;
                    case "network": Network = p.Value.ValueKind == JsonValueKind.Null ? null : Enum<NetworkReachability>(p.Value); break;
                    default: warn($"unknown simulation setting \"{p.Name}\""); break;
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
            {
                warn($"simulation setting \"{p.Name}\" has an unreadable value {p.Value.GetRawText()}");
            }
        }
    }

    private static T Enum<T>(JsonElement v) where T : struct, Enum =>
        System.Enum.TryParse<T>(v.GetString(), ignoreCase: true, out var r) && System.Enum.IsDefined(r)
            ? r : throw new FormatException();

    private static float Seconds(JsonElement v)
    {
        float s = v.GetSingle();
        return float.IsFinite(s) && s >= 0 ? s : throw new FormatException(s.ToString(CultureInfo.InvariantCulture));
    }
}
