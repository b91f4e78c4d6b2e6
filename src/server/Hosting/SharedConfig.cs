using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wyrmspin.Server.Hosting;

/// <summary>The part of the client's configuration that the server shares.</summary>
internal sealed record SharedConfig(string ScrambleKey);

/// <summary>
/// The shared configuration's shape, written out at build time under the rules of <see cref="JsonFile"/>: learning it by
/// reflection took a good part of the server's start.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(SharedConfig))]
internal sealed partial class SharedConfigJson : JsonSerializerContext;
