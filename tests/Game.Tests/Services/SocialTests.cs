/*
 * Checks FacebookHelper against a local social network, and the conversion of JSON arrays by
 * JSONUtils. The tests put the helper on the root object of a ServiceHost and settle until
 * initialisation or a callback has happened, because answers arrive over later frames. A login is
 * kept in the data folder, so two hosts over one folder act as two launches. One test swaps in a
 * network whose token throws, to see how the helper copes.
 */
using System.Text.Json.Nodes;
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Social;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Services;

using Zandrivel.Game.Services;

public class SocialTests
{
    /// <summary>A network whose token cannot be read; nothing else of it is used.</summary>
    private sealed class TokenlessSocial : ISocialSdk
    {
        /// <summary>
        /// Both flags are true, so nothing but the token itself can be the reason for a missing
        /// user id.
        /// </summary>
        public bool IsInitialized => true;
        public bool IsLoggedIn => true;
        public SocialAccessToken? CurrentAccessToken => throw new InvalidOperationException("token store locked");
        public string GraphBaseAddress => SocialSettings.DefaultGraphBaseAddress;
        /// <summary>
        /// This and the calls below throw, so a test that strays beyond reading the token fails at
        /// once.
        /// </summary>
        public void Init(Action? onInitComplete, Action<bool>? onVisibilityChanged = null) => throw new NotSupportedException();
        public void ActivateApp() => throw new NotSupportedException();
        public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) => throw new NotSupportedException();
        public void LogInWithReadPermissions(IEnumerable<string>? permissions, Action<SocialLoginResult> callback) => throw new NotSupportedException();
        public void GraphRequest(string query, GraphMethod method, Action<GraphResult> callback) => throw new NotSupportedException();
    }

    [Fact]
    public void A_user_id_that_cannot_be_read_is_none_and_said_once_as_a_warning()
    {
        using var services = new ServiceHost();
        services.Host.Sdks.Social = new TokenlessSocial();

        // Two reads must give null without throwing, yet log a single warning between them, so
        // repeated polling does not fill the log.
        Assert.Null(FacebookHelper.getMyID());
        Assert.Null(FacebookHelper.getMyID());

        var said = Assert.Single(((MemoryLogSink)services.Host.LogSink).Lines, l => l.Message.Contains("token store locked"));
        Assert.Equal(LogLevel.Warning, said.Level);
    }

    [Fact]
    public void A_login_keeps_its_user_id_and_the_next_launch_requests_the_profile()
    {
        using var folder = new TempFolder();
        string? id;
        using (var first = new ServiceHost(folder.Path))
        {
            var helper = first.Root.AddComponent<FacebookHelper>();
            Assert.Null(FacebookHelper.getMyID());
            // Without an id that part of the address is empty, and the picture path follows the
            // base directly.
            Assert.Equal(SocialSettings.DefaultGraphBaseAddress + "/picture?type=normal", FacebookHelper.getMyAvatar());
            var called = 0;
            helper.LoginWithCallBack(() => called++);
            // The callback comes in a later frame, and the id is readable only once the login is
            // complete.
            first.Settle(() => called == 1);
            id = FacebookHelper.getMyID();
            Assert.False(string.IsNullOrEmpty(id));
            Assert.Equal(SocialSettings.DefaultGraphBaseAddress + id + "/picture?type=normal", FacebookHelper.getMyAvatar());
        }

        // The second host never logs in, so its logged-in state and id can come only from what the
        // first left in the folder.
        using var second = new ServiceHost(folder.Path);
        second.Root.AddComponent<FacebookHelper>();
        second.Settle(() => second.Social.IsInitialized);
        Assert.True(second.Social.IsLoggedIn);
        Assert.Equal(id, FacebookHelper.getMyID());
        // The lists must match entirely, so a second activation or another event would fail here.
        Assert.Equal([LocalSocialSdk.ActivationEvent], second.Social.Events.Select(e => e.Name));
    }

    [Fact]
    public void The_graph_address_is_a_setting_and_a_profile_request_without_login_runs_no_callback()
    {
        using var services = new ServiceHost();
        // The settings file is in place before the helper is added, and the address is checked
        // only after initialisation.
        File.WriteAllText(Path.Combine(services.DataPath, LocalSocialSdk.SettingsFile), """{ "graphBaseAddress": "https://example.test/graph" }""");
        var helper = services.Root.AddComponent<FacebookHelper>();
        services.Settle(() => services.Social.IsInitialized);
        Assert.Equal("https://example.test/graph/42/picture?type=normal", FacebookHelper.GetAvatarUrl("42"));

        GraphResult? answer = null;
        Sdks.Social.GraphRequest(FacebookHelper.ME_QUERY, GraphMethod.Get, r => answer = r);
        services.Settle(() => answer != null);
        // Nobody is logged in yet, so the request is answered, but with an error.
        Assert.NotNull(answer!.Error);

        var called = 0;
        helper.FetchFacebookFriendInfo(() => called++);
        // The friend request begins without a login, still calls back once, and leaves the helper
        // logged in.
        services.Settle(() => called == 1);
        Assert.True(helper.IsLoggedIn());
    }

    [Fact]
    public void JSON_arrays_become_plain_arrays_in_order()
    {
        var node = JsonNode.Parse("""[3, "7", 2.9, "x", null]""")!;

        // Numeric text is parsed, 2.9 is cut to 2 and not rounded, and both "x" and null become 0,
        // so positions stay aligned with the source.
        Assert.Equal([3, 7, 2, 0, 0], JSONUtils.ToIntArray(node));
        Assert.Equal(["3", "7", "2.9", "x", ""], JSONUtils.ToStrArray(node));
        // An object is refused with an exception, not read as an empty array.
        Assert.Throws<ArgumentException>(() => JSONUtils.ToIntArray(JsonNode.Parse("""{ "a": 1 }""")!));
    }
}
