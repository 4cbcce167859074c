using System;
using System.Threading.Tasks;

namespace Hexfable.ServerLoad;

/// <summary>
/// A script that signs up new accounts from a few dozen addresses, each within what one address may do, beside one
/// other player's writes.
/// </summary>
static class SignUps
{
    /// <summary>The other player's writes alone and beside sign-ups from 127.N.7.1 and on.</summary>
    public static Task Measure(Uri server, string ticket, TimeSpan duration) =>
        OtherWrites.Measure(
            server,
            ticket,
            duration,
            "the sign-ups",
            (goOn, on) => Run(server, goOn, on, duration.TotalSeconds / 2)
        );

    static async Task<string> Run(Uri server, Func<bool> goOn, Func<bool> on, double seconds)
    {
        var (sent, refused, _, failed) = await new Floods.AddressFlood(7, (http, _) => Floods.SignUp(http)).RunTallied(
            server,
            goOn,
            on
        );
        long made = sent - refused - failed;
        return $"{Floods.Addresses} addresses: {sent / seconds:F0} requests/s, "
            + $"{refused * 100.0 / Math.Max(1, sent):F0}% refused as too many, {made} accounts made, {failed} failed";
    }
}
