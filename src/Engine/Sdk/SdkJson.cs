using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Engine.Sdk.Notifications;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Engine.Sdk;

/// <summary>
/// The services' records described at build time, so their first read or write at start-up does not wait for
/// reflection; <see cref="SdkStore"/> falls back to reflection for anything else.
/// </summary>
[JsonSerializable(typeof(SocialSettings))]
[JsonSerializable(typeof(AppEventLine))]
[JsonSerializable(typeof(AnalyticsLine))]
[JsonSerializable(typeof(AdvertSettings))]
[JsonSerializable(typeof(RewardedCap.Record))]
[JsonSerializable(typeof(LocalNotifications.Schedule))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
// the usual values of event parameters
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
internal sealed partial class SdkJson : JsonSerializerContext;
