using System.Text.Json.Serialization;

namespace Nimbari;

/// <summary>The remote ad settings' JSON reader, made at build time so it needs no reflection (a trimmed, ahead-of-time build reads it too).</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsConfiguration))]
internal sealed partial class AdsConfigurationJson : JsonSerializerContext;
