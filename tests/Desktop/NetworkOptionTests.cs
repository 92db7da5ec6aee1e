/*
 * Checks how the network options combine: reachable by default, not with --offline, and reachable
 * again when --online follows it.
 */
using OutpostStrike.Desktop.Hosting;

namespace OutpostStrike.Tests.Desktop;

public sealed class NetworkOptionTests
{
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--offline" }, false)]
    [InlineData(new[] { "--offline", "--online" }, true)]
    public void The_local_services_are_reachable_unless_offline_is_given(string[] args, bool reachable) =>
        Assert.Equal(reachable, LaunchOptions.Parse(args, out _)!.NetworkReachable);
}
