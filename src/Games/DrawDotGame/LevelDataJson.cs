using System.Text.Json.Serialization;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>Reads level records without reflection, so the trimmed build reads them too.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelData))]
internal sealed partial class LevelDataJson : JsonSerializerContext;
