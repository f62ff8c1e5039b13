/*
 * Tests that services belong to a host: the same object for as long as that host is current, and
 * another one on the next. The static Sdks properties are read under one host, which is disposed
 * before a second is created, and the two results are compared.
 */
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Analytics;

namespace Zandrivel.Engine.Tests.Sdk;

public class SdkServicesTests
{
    /// <summary>
    /// Names are listed instead of the services, which exist only under a host that each test
    /// creates for itself. A new service needs an entry here and an arm in Current, which throws
    /// for a name it does not know.
    /// </summary>
    public static TheoryData<string> Services => new(
        nameof(Sdks.MainThread), nameof(Sdks.Store), nameof(Sdks.Adverts), nameof(Sdks.Analytics), nameof(Sdks.Social),
        nameof(Sdks.RemoteConfig), nameof(Sdks.Notifications), nameof(Sdks.Haptics));

    private static object Current(string service) => service switch
    {
        nameof(Sdks.MainThread) => Sdks.MainThread,
        nameof(Sdks.Store) => Sdks.Store,
        nameof(Sdks.Adverts) => Sdks.Adverts,
        nameof(Sdks.Analytics) => Sdks.Analytics,
        nameof(Sdks.Social) => Sdks.Social,
        nameof(Sdks.RemoteConfig) => Sdks.RemoteConfig,
        nameof(Sdks.Notifications) => Sdks.Notifications,
        nameof(Sdks.Haptics) => Sdks.Haptics,
        _ => throw new ArgumentOutOfRangeException(nameof(service), service, "no such service"),
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void A_service_is_made_once_per_host_and_anew_on_the_next(string service)
    {
        object first;
        using (TestHost.Create())
        {
            first = Current(service);
            Assert.Same(first, Current(service));
        }

        using var next = TestHost.Create();
        Assert.NotSame(first, Current(service));
    }

    [Fact]
    public void A_service_put_in_place_serves_its_own_host_only()
    {
        IAnalyticsSdk replacement;
        using (var host = TestHost.Create())
        {
            replacement = new JsonLinesAnalytics(host.Sdks.Store, host.Clock);
            // Set through this host's own Sdks but read back through the static one, which shows
            // that both lead to the same slot.
            host.Sdks.Analytics = replacement;
            Assert.Same(replacement, Sdks.Analytics);
        }

        using var next = TestHost.Create();
        Assert.NotSame(replacement, Sdks.Analytics);
    }
}
