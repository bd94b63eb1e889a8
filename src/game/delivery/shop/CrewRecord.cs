using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tiffin.Game.Delivery;

/// <summary>
/// A crew item as it is stored. The icon and the template are written as references that mean nothing to a later run, and are
/// not read back.
/// </summary>
internal sealed record CrewRecord(
    int Cost, int Id, string? Name, string? Description, object? Icon, object? Prefab,
    CrewRecord.Triple Position, CrewRecord.Triple Rotation, CrewRecord.Triple Size)
{
    public static string Write(SGangMemberDataStruct data) => JsonSerializer.Serialize(new CrewRecord(
        data.Cost, data.Id, data.Name, data.Description, data.Icon?.Name, data.Prefab?.Id,
        Triple.Of(data.Position), Triple.Of(data.Rotation), Triple.Of(data.Size)));

    public static SGangMemberDataStruct Read(string json)
    {
        var record = JsonSerializer.Deserialize<CrewRecord>(json) ?? throw new JsonException("The record is empty.");
        return new(
            record.Cost, record.Id, record.Name ?? "", record.Description ?? "", Icon: null, Prefab: null,
            record.Position.ToVector(), record.Rotation.ToVector(), record.Size.ToVector());
    }

    internal readonly record struct Triple(
        [property: JsonPropertyName("x")] float X,
        [property: JsonPropertyName("y")] float Y,
        [property: JsonPropertyName("z")] float Z)
    {
        public static Triple Of(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

        public Vector3 ToVector() => new(X, Y, Z);
    }
}
