using System.Globalization;
using Downshaft.Engine.Storage;

// Writes numbered integer keys <prefix>1 .. <prefix><count> (each holding its number) to the preferences store in
// <data folder>, printing "written <key>" once each write has returned, so that the storage tests can kill this
// process at a known point or run several copies against one store. It prints "ready" once the store is open and
// starts writing when a line arrives on standard input, so that copies can be started together.
if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out int count))
{
    Console.Error.WriteLine("usage: Downshaft.PrefsProbe <data folder> <key prefix> <count>");
    return 2;
}

string prefix = args[1];
using var prefs = new Prefs(args[0], Console.Error.WriteLine);
Console.WriteLine("ready");
Console.ReadLine();
for (int i = 1; i <= count; i++)
{
    string key = prefix + i.ToString(CultureInfo.InvariantCulture);
    prefs.SetInt(key, i);
    Console.WriteLine("written " + key);
}

Console.WriteLine("done");
return 0;
