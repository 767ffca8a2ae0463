/*
 * Applies the build settings, loads the game tables, then picks a command by the shape of the
 * arguments. Tables and reports go to standard output, errors and progress to standard error. The
 * exit code is 1 for tables that fail to load, 2 for unusable arguments, 3 when an archive faulted
 * and 0 otherwise.
 */
using Hospital;
using Hospital.Sim;

// The headless tool: plays archives with a bot and reports how they went, and reports on the shipped tables.
BuildSettings.LoadShipped().Apply();
try
{
    GameDatas.LoadGameDatas();
}
catch (GameDataException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

switch (args)
{
    case ["--print-diseases", ..]:
        Console.Write(DiseaseTableReport.Write(GameDatas.diseaseDatas.Values));
        return 0;
    case ["play", .. var rest]:
        PlayOptions options;
        try
        {
            options = PlayOptions.Parse(rest);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(PlayOptions.Usage);
            return 2;
        }
        var report = PlayCommand.Run(options, Console.Error, progressInPlace: !Console.IsErrorRedirected);
        PlayCommand.WriteReport(report, options.OutputFolder);
        Console.Write(report.ToMarkdown());
        Console.WriteLine($"报告已写入 {Path.GetFullPath(options.OutputFolder)}");
        return report.Faults > 0 ? 3 : 0;
    default:
        Console.Error.WriteLine(PlayOptions.Usage);
        return 2;
}
