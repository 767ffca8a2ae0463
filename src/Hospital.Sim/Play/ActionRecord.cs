namespace Hospital.Sim;

/// <summary>One operation the bot asked of the rules, on a hospital day, and whether the rules agreed.</summary>
public sealed record ActionRecord(int Day, string Name, bool Succeeded);
