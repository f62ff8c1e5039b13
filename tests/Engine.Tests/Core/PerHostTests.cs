/*
 * Checks that a PerHost value belongs to the running host, both when a factory makes it and when
 * it is set by hand. The static fields outlive each host, so anything left over would show in the
 * next.
 */
namespace Zandrivel.Engine.Tests.Core;

public class PerHostTests
{
    private static readonly PerHost<List<string>> Made = new(() => []);
    private static readonly PerHost<string> Given = new();

    [Fact]
    public void Each_host_gets_its_own_value_and_a_new_host_starts_without_one()
    {
        using (new Host(new HostOptions()))
        {
            Made.Current.Add("first");
            Given.Set("first");
            Assert.Same(Made.Current, Made.Current);
            Assert.Equal(["first"], Made.Current);
            Assert.Equal("first", Given.Find());
        }

        using var second = new Host(new HostOptions());
        Assert.Empty(Made.Current);
        Assert.Null(Given.Find());
        // Without a factory Current throws where Find answers null.
        Assert.Throws<InvalidOperationException>(() => Given.Current);
        Given.Set("second");
        Given.Set("third");
        Assert.Equal("third", Given.Current);
    }

    [Fact]
    public void Without_a_running_host_nothing_is_found()
    {
        Assert.False(Host.HasCurrent);
        Assert.Null(Given.Find());
    }
}
