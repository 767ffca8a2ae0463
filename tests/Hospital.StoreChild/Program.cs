using System.Globalization;
using Hospital;
using Hospital.StoreChild;

// hospital-store-child open  STORE   try to open the store, print what happened
// hospital-store-child churn STORE   save an archive's groups forever, printing each finished round's number
if (args.Length != 2) return Fail("usage: open|churn STORE");
string mode = args[0], path = args[1];
// The scrambled members need the build's keys, as in the game.
BuildSettings.LoadShipped().Apply();

switch (mode)
{
    case "open":
        try
        {
            using var store = new SqliteKeyValueStore(path);
            Console.WriteLine("opened");
            return 0;
        }
        catch (StoreInUseException e)
        {
            Console.WriteLine(e.Message);
            return StoreChurn.InUseExitCode;
        }
    case "churn":
    {
        using var store = new SqliteKeyValueStore(path);
        var hospital = StoreChurn.Open(store);
        for (int round = StoreChurn.LastRound(store) + 1; ; round++)
        {
            StoreChurn.Write(hospital, round);
            Console.WriteLine(round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
    default:
        return Fail("unknown mode " + mode);
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
