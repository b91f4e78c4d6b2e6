using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Wyrmspin.Server.Hosting;

/// <summary>Reads the files that the server is configured by.</summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <exception cref="ServerStartException">The file is missing, or does not hold a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string path) => Read(path, json => JsonSerializer.Deserialize<T>(json, Options));

    /// <summary>Reads by the shape that <paramref name="type"/> was written out with, under the same rules.</summary>
    /// <exception cref="ServerStartException">The file is missing, or does not hold a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string path, JsonTypeInfo<T> type) => Read(path, json => JsonSerializer.Deserialize(json, type));

    private static T Read<T>(string path, Func<string, T?> deserialize)
    {
        try
        {
            return deserialize(File.ReadAllText(path)) ?? throw new JsonException("It is null.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            throw new ServerStartException($"The file \"{path}\" cannot be read: {error.Message}", error);
        }
    }
}
