using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Hospital.StoreChild;

/// <summary>
/// What the churning child writes each round, and how a test checks what a kill left behind: every key
/// holds a whole value of some round, the keys written earlier in a round are never behind the later
/// ones, and the keys of one batched save always agree.
/// </summary>
public static class StoreChurn
{
    public const int InUseExitCode = 3;
    public const string RoundKey = "round";
    public static readonly string[] SingleKeys = { "single0", "single1", "single2", "single3" };
    public static readonly string[] BatchKeys = { "batch0", "batch1", "batch2" };

    /// <summary>Each single key is saved on its own, then the batch keys and the round number in one save.</summary>
    public static void Write(IKeyValueStore store, int round)
    {
        foreach (string key in SingleKeys)
        {
            store.SetString(key, Payload(key, round));
            store.Save();
        }
        foreach (string key in BatchKeys) store.SetString(key, Payload(key, round));
        store.SetInt(RoundKey, round);
        store.Save();
    }

    public static int LastRound(IKeyValueStore store) => store.GetInt(RoundKey, 0);

    /// <summary>A value big enough to span several pages of the file, ending in a digest of itself.</summary>
    public static string Payload(string key, int round)
    {
        var text = new StringBuilder();
        text.Append(key).Append('|').Append(round.ToString(CultureInfo.InvariantCulture)).Append('|');
        for (int i = 0; i < 2000; i++) text.Append("病房").Append((round + i) % 97);
        string body = text.ToString();
        return body + "|" + Digest(body);
    }

    /// <summary>The round a payload belongs to; throws when the value is not a whole payload of that key.</summary>
    public static int RoundOf(string key, string value)
    {
        int cut = value.LastIndexOf('|');
        if (cut < 0 || Digest(value[..cut]) != value[(cut + 1)..])
            throw new InvalidDataException($"{key} holds a damaged value of {value.Length} characters");
        string[] head = value.Split('|', 3);
        if (head[0] != key) throw new InvalidDataException($"{key} holds the value of {head[0]}");
        return int.Parse(head[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Checks what a kill left; returns the round number the store says was finished.</summary>
    public static int Verify(IKeyValueStore store)
    {
        int finished = LastRound(store);
        if (finished == 0)
        {
            // Killed inside the first round: single keys may exist, the batch must not.
            if (BatchKeys.Any(store.HasKey)) throw new InvalidDataException("a batch key exists before the first batch save");
            return 0;
        }
        foreach (string key in BatchKeys)
        {
            int round = RoundOf(key, store.GetString(key));
            if (round != finished) throw new InvalidDataException($"{key} is from round {round}, the batch from {finished}");
        }
        int previous = finished + 1;
        foreach (string key in SingleKeys)
        {
            int round = RoundOf(key, store.GetString(key));
            if (round < finished || round > finished + 1 || round > previous)
                throw new InvalidDataException($"{key} is from round {round} after the batch of round {finished}");
            previous = round;
        }
        return finished;
    }

    private static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
