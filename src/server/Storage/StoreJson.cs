using System.Text.Json.Serialization;

namespace Wyrmspin.Server.Storage;

/// <summary>
/// The account's stored form, written out at build time: the first request of a start would otherwise spend a large part
/// of its time learning the account's shape by reflection.
/// </summary>
[JsonSerializable(typeof(Account))]
[JsonSerializable(typeof(Answer))]
internal sealed partial class StoreJson : JsonSerializerContext;
