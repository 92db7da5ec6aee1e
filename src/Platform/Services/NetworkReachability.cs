/*
 * Answers from a forced value, or else from a cached probe of the machine's interfaces.
 * IsReachable runs Probe when the last result is too old and keeps the new one with its time. No
 * connection is attempted.
 */
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace OutpostStrike.Platform;

/// <summary>Whether the machine has a network: a non-loopback interface that is up with an address. Checked at most every few seconds.</summary>
internal sealed class NetworkReachability(bool? forced)
{
    private const double RecheckSeconds = 5;
    private bool _reachable;
    /// <summary>
    /// Negative infinity makes the first unforced call probe, whatever time it passes.
    /// </summary>
    private double _checkedAt = double.NegativeInfinity;

    public bool IsReachable(double realTime)
    {
        if (forced is { } value) return value;
        // After a probe at 10, a call at 14.9 gets the cached answer and one at 15 probes again.
        if (realTime - _checkedAt < RecheckSeconds) return _reachable;
        _checkedAt = realTime;
        _reachable = Probe();
        return _reachable;
    }

    private static bool Probe()
    {
        try
        {
            // An interface holding only an IPv6 link-local address does not count.
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up &&
                n.NetworkInterfaceType != NetworkInterfaceType.Loopback &&
                n.GetIPProperties().UnicastAddresses.Any(a =>
                    !System.Net.IPAddress.IsLoopback(a.Address) &&
                    !(a.Address.AddressFamily == AddressFamily.InterNetworkV6 && a.Address.IsIPv6LinkLocal)));
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"Network interfaces cannot be read ({e.Message}); treating the network as unreachable.");
            return false;
        }
    }
}
