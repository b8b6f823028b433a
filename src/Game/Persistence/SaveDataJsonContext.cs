using System.Text.Json.Serialization;

namespace FruitCo.Game.Persistence;

/// <summary>The JSON layout of <see cref="SaveData"/>, made at build time: fields by name, in declaration order, written compactly.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class SaveDataJsonContext : JsonSerializerContext
{
}
