using System.Text.Json.Serialization;

namespace FruitCo.Game.Statistics;

/// <summary>The JSON layout of <see cref="StatisticsData"/>, made at build time: camel-case names, written compactly.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = false)]
[JsonSerializable(typeof(StatisticsData))]
internal sealed partial class StatisticsJsonContext : JsonSerializerContext
{
}
