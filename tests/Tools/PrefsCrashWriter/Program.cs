using OutpostStrike.Platform;

// Writes one complete state after another into the preference file of the given folder, until it
// is killed: in state n every key "k0".."k49" holds n and "label" names n. A reader can then tell a
// complete file from a torn one.
var directory = args[0];
using var engine = new Engine(new EngineOptions { DataDirectory = directory, Seed = 1 });
var n = Prefs.GetInt("state");
while (true)
{
    n++;
    for (var k = 0; k < 50; k++) Prefs.SetInt($"k{k}", n);
    Prefs.SetString("label", $"state {n} " + new string('x', n % 700));
    Prefs.SetInt("state", n);
    engine.Step(0.016);
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}
