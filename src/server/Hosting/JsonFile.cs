using System.Text.Json;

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
    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) ?? throw new JsonException("It is null.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            throw new ServerStartException($"The file \"{path}\" cannot be read: {error.Message}", error);
        }
    }
}
