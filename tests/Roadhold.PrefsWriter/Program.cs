using System.Globalization;
using Roadhold.Engine.Services;

// Saves preferences in a loop, alternating two complete value sets, until it is killed.
// Writes "saved" to stdout after the first save so the test knows a good file exists.
// The value sets must match the test's expectations: every key holds the same set marker.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Roadhold.PrefsWriter <data-folder>");
    return 2;
}

const int Keys = 40;
var prefs = new JsonFilePreferences(args[0]);
for (var round = 0; ; round++)
{
    var set = round % 2;
    for (var k = 0; k < Keys; k++)
    {
        var key = k.ToString(CultureInfo.InvariantCulture);
        prefs.SetInt("int" + key, (set * 1000) + k);
        prefs.SetFloat("float" + key, set + (k * 0.1f));
        prefs.SetString("string" + key, new string(set == 0 ? 'a' : 'b', 200 + k));
    }

    prefs.SetInt("set", set);
    prefs.Save();
    if (round == 0)
    {
        Console.Out.WriteLine("saved");
        Console.Out.Flush();
    }
}
