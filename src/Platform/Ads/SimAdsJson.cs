using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mindsprout.Platform.Ads;

/// <summary>The ad simulation settings' JSON reader, made at build time so it needs no reflection (a trimmed, ahead-of-time build reads it too).</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(SimAdsSettings))]
internal sealed partial class SimAdsJson : JsonSerializerContext;
