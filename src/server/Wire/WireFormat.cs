using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Wyrmspin.Server.Wire;

/// <summary>Reads requests into records and wraps replies in their envelope.</summary>
internal static class WireFormat
{
    /// <summary>UTC to the millisecond. Without a "Z" after it the client takes the time for a local one.</summary>
    public const string ZonelessDate = "yyyy-MM-dd'T'HH:mm:ss.fff";

    private static readonly JsonDocumentOptions Parsing = new() { AllowDuplicateProperties = false, MaxDepth = 16 };

    private static readonly JsonSerializerOptions Reading = new()
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new BooleanConverter(), new DefinedEnumConverter() },
    };

    private static readonly JsonSerializerOptions Writing = new() { Converters = { new DateConverter() } };

    /// <summary>
    /// Reads a scrambled body; an empty one has no fields. Every parameter of the record that has no default is required,
    /// and whatever does not fit the record is refused.
    /// </summary>
    public static TRequest ReadBody<TRequest>(byte[] body, Scrambler scrambler) =>
        Bind<TRequest>(() => body.Length == 0 ? new JsonObject() : scrambler.Unscramble(JsonNode.Parse(body, null, Parsing)));

    /// <summary>Reads the plain parameters of a path, by the same rules as a body.</summary>
    public static TRequest ReadPath<TRequest>(RouteValueDictionary values) =>
        Bind<TRequest>(() => JsonSerializer.SerializeToNode(values));

    /// <summary>The members of <paramref name="data"/> travel under their own names, unchanged in case.</summary>
    public static string Success(object data, Scrambler scrambler) => new JsonObject
    {
        ["result"] = "ok",
        ["message"] = "",
        ["data"] = scrambler.Scramble(data as JsonNode ?? ToNode(data)),
    }.ToJsonString();

    /// <summary>The reply's data as it goes out, before scrambling.</summary>
    public static JsonNode ToNode(object data) =>
        JsonSerializer.SerializeToNode(data, Writing) ?? throw new ArgumentException("A reply has data.", nameof(data));

    /// <summary>
    /// The hash of a request as it was read: its scrambling changes with the access token, and is no part of what it asks.
    /// </summary>
    public static byte[] Hash(object request) => SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(request, request.GetType(), Writing));

    /// <summary>
    /// Learns the shapes of <paramref name="requests"/>, and reads a path and writes a reply once, which the first requests
    /// of a start would otherwise do while their caller waits.
    /// </summary>
    public static void WarmUp(IEnumerable<Type> requests, Scrambler scrambler)
    {
        foreach (var type in requests)
            Reading.GetTypeInfo(type);
        ReadPath<Empty>(new RouteValueDictionary());
        Success(
            new
            {
                id = 0,
                count = 0L,
                isReceived = false,
                time = DateTimeOffset.UnixEpoch,
                ids = new List<int> { 0 },
                records = new List<object> { new { id = 0 } },
            },
            scrambler);
    }

    public static string Failure(string key) => new JsonObject { ["result"] = "error", ["message"] = key }.ToJsonString();

    private static TRequest Bind<TRequest>(Func<JsonNode?> readFields)
    {
        try
        {
            return readFields().Deserialize<TRequest>(Reading) ?? throw new RefusedException(Refusal.DataError);
        }
        // The JSON reader reports broken UTF-8 and lone surrogates as an invalid operation.
        catch (Exception error) when (error is JsonException or FormatException or DecoderFallbackException
                                          or InvalidOperationException)
        {
            throw new RefusedException(Refusal.DataError);
        }
    }

    private sealed class BooleanConverter : JsonConverter<bool>
    {
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            bool.TryParse(reader.GetString(), out var value) ? value : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteBooleanValue(value);
    }

    /// <summary>Takes a member's number, as bodies carry it, or its name, as paths do; nothing else.</summary>
    private sealed class DefinedEnumConverter : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(type))!;

        private sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
        {
            public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                Enum.TryParse<T>(reader.GetString(), out var value) && Enum.IsDefined(value) ? value : throw new JsonException();

            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WriteRawValue(value.ToString("D"));
        }
    }

    private sealed class DateConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTimeOffset();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.UtcDateTime.ToString(ZonelessDate, CultureInfo.InvariantCulture) + "Z");
    }
}
