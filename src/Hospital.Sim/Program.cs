using Hospital;
using Hospital.Sim;

// The headless tool: reports on the shipped tables (and, later, a bot that plays archives).
if (args is ["--print-diseases", ..])
{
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
    Console.Write(DiseaseTableReport.Write(GameDatas.diseaseDatas.Values));
    return 0;
}

Console.Error.WriteLine("用法：Hospital.Sim --print-diseases   按解锁顺序列出所有病种（科室、等级、名称、解锁顺序、解锁声望）");
return 2;
