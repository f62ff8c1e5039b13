/*
 * Checks how AnalyticsController sends events to the analytics service and to the social network,
 * and how the two copies differ in name, parameters and value. A test adds the controller to a
 * ServiceHost, steps a frame to start it and usually settles until the social network is ready,
 * then logs and compares the recorded events. Analytics receives an event at once, while the
 * social network may hold it until it is initialised. The last test swaps in a failing service to
 * separate the overloads that catch errors from the one that does not.
 */
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Analytics;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Game.Tests.Services;

using Zandrivel.Game.Core;
using Zandrivel.Game.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Throws on every event, including the login sent when the controller starts.
    /// </summary>
    private sealed class FailingAnalytics : IAnalyticsSdk
    {
        public void LogEvent(string name, params AnalyticsParameter[] parameters) => throw new InvalidOperationException("analytics down");
    }

    [Fact]
    public void Start_reports_the_launch_to_the_social_network_and_the_login_to_analytics()
    {
        using var services = new ServiceHost();
        services.AddService<AnalyticsController>("AnalyticsController");
        services.Host.Step(HostLayer.Frame);
        // The launch event reaches the social network only some time after the first frame, so the
        // test waits for it instead of for a fixed number of frames.
        services.Settle(() => services.Social.Events.Count > 0);

        Assert.IsAssignableFrom<BaseController>(services.Root.GetComponentInChildren<AnalyticsController>());
        Assert.Equal([IAnalyticsSdk.LoginEvent], services.Analytics.Events.Select(e => e.Name));
        Assert.Equal([LocalSocialSdk.ActivationEvent], services.Social.Events.Select(e => e.Name));
        Assert.Single(services.FileLines(JsonLinesAnalytics.FileName));
    }

    [Fact]
    public void Events_logged_before_the_social_network_is_ready_are_delivered_once_it_is()
    {
        using var services = new ServiceHost();
        var analytics = services.AddService<AnalyticsController>("AnalyticsController");

        // Logged before any frame has run, so the social network cannot be ready yet. Analytics
        // has the event immediately, and the social list is still empty.
        analytics.LogEvent("win-level-4");
        Assert.False(services.Social.IsInitialized);
        Assert.Empty(services.Social.Events);
        Assert.Equal(["win-level-4"], services.Analytics.Events.Select(e => e.Name));

        services.Settle(() => services.Social.IsInitialized);
        // One more frame after the network reports ready gives the held events a chance to go out.
        services.Host.Step(HostLayer.Frame);

        // Exactly one delivery is expected, in memory and in the file: the waiting event must be
        // neither lost nor sent again.
        var delivered = Assert.Single(services.Social.Events, e => e.Name == "win-level-4");
        Assert.Equal(0f, delivered.ValueToSum);
        Assert.Empty(delivered.Parameters);
        Assert.Single(services.FileLines(LocalSocialSdk.EventsFile), l => l.Contains("\"win-level-4\""));
    }

    // Every event the game sends by name alone reaches both services unchanged: nothing is joined to the name.
    [Theory]
    [InlineData("reward-in-buy-energy")]
    [InlineData("reward-in-offline-gold")]
    [InlineData("win-level-4")]
    [InlineData("lose-level-12")]
    [InlineData("upgrade-skill-hero-0")]
    public void A_named_event_reaches_both_services_as_it_is_without_parameters(string name)
    {
        using var services = new ServiceHost();
        var analytics = services.AddService<AnalyticsController>("AnalyticsController");
        services.Host.Step(HostLayer.Frame);
        services.Settle(() => services.Social.IsInitialized);
        // The counts leave out the launch and login events, so Single below means one new event
        // per service.
        var analyticsBefore = services.Analytics.Events.Count;
        var socialBefore = services.Social.Events.Count;

        analytics.LogEvent(name);

        var sent = Assert.Single(services.Analytics.Events.Skip(analyticsBefore));
        Assert.Equal(name, sent.Name);
        Assert.Empty(sent.Parameters);
        var copy = Assert.Single(services.Social.Events.Skip(socialBefore));
        // An event sent by name alone still carries a value of 0 on the social side, not null.
        Assert.Equal((name, 0f), (copy.Name, copy.ValueToSum));
        Assert.Empty(copy.Parameters);
    }

    [Fact]
    public void LogInterEvent_sends_the_interstitial_type_to_analytics_and_two_copies_to_the_social_network()
    {
        using var services = new ServiceHost();
        var analytics = services.AddService<AnalyticsController>("AnalyticsController");
        services.Host.Step(HostLayer.Frame);
        services.Settle(() => services.Social.IsInitialized);
        var socialBefore = services.Social.Events.Count;

        analytics.LogInterEvent();

        var sent = services.Analytics.Events[^1];
        Assert.Equal("watch-ads", sent.Name);
        // Analytics keeps one event name and puts the kind in a parameter, which leaves the name
        // the same for interstitials and rewarded videos.
        Assert.Equal(new Dictionary<string, object> { ["type"] = "interstitial" }, sent.Parameters);
        var copies = services.Social.Events.Skip(socialBefore).ToList();
        // The social network has the kind joined to the name of the first copy instead; the
        // second, plain copy has no parameters at all.
        Assert.Equal(["watch-ads_interstitial", "watch-ads"], copies.Select(e => e.Name));
        Assert.Equal(new Dictionary<string, object> { ["type"] = "type" }, copies[0].Parameters);
        Assert.Empty(copies[1].Parameters);
    }

    [Fact]
    public void Numeric_overloads_send_their_numbers_and_join_names_only_where_asked()
    {
        using var services = new ServiceHost();
        var analytics = services.AddService<AnalyticsController>("AnalyticsController");
        services.Host.Step(HostLayer.Frame);
        services.Settle(() => services.Social.IsInitialized);
        var socialBefore = services.Social.Events.Count;

        analytics.LogEvent("score", "points", 12.5f);
        // With a list of parameters the first two strings are joined by an underscore into
        // stage_end, whereas in the call above the second string is a parameter's name and the
        // event stays score.
        analytics.LogEvent("stage", "end", [new EventParam("kills", 30), new EventParam("time", 41.5f)]);

        Assert.Equal(["score", "stage_end"], services.Analytics.Events.TakeLast(2).Select(e => e.Name));
        // The number was passed as a float and is compared as a double. 12.5 and 41.5 are exact in
        // both, so no tolerance is needed.
        Assert.Equal(12.5, services.Analytics.Events[^2].Parameters["points"]);
        Assert.Equal(41.5, services.Analytics.Events[^1].Parameters["time"]);
        var copies = services.Social.Events.Skip(socialBefore).ToList();
        // The single number travels as the social event's value, and the parameter points holds
        // only its own name.
        Assert.Equal(12.5f, copies[0].ValueToSum);
        Assert.Equal("points", copies[0].Parameters["points"]);
        Assert.Equal("stage_end", copies[1].Name);
        // The list overload sends no value, so this is null and not 0; its numbers go out as
        // parameters, with the whole number 30 arriving as a float.
        Assert.Null(copies[1].ValueToSum);
        Assert.Equal(30f, copies[1].Parameters["kills"]);
    }

    [Fact]
    public void Failures_of_the_service_are_swallowed_by_the_guarded_overloads_only()
    {
        using var services = new ServiceHost();
        // The service is replaced before the controller is added, so the login event of the first
        // frame already fails, and that frame must still complete.
        services.Host.Sdks.Analytics = new FailingAnalytics();
        var analytics = services.AddService<AnalyticsController>("AnalyticsController");
        services.Host.Step(HostLayer.Frame);

        analytics.LogEvent("a");
        analytics.LogEvent("b", "p", "v");
        analytics.LogEvent("c", "p", 1f);
        // The overload with a parameter list lets the exception through to its caller, unlike the
        // three before it.
        Assert.Throws<InvalidOperationException>(() => analytics.LogEvent("d", "e", [new EventParam("x", 1)]));
        // The game switches its debug log off, so the failure is a warning; the same failure again adds nothing.
        var said = Assert.Single(((Engine.MemoryLogSink)services.Host.LogSink).Lines, l => l.Message.Contains("analytics down"));
        Assert.Equal(Engine.LogLevel.Warning, said.Level);
    }
}
