using System.Diagnostics;

namespace Hospital.Desktop;

/// <summary>
/// Plays the scripted benchmark scene frame by frame and reports the CPU time of update plus draw.
/// Timing lives here, never in tests: machines are shared and noisy.
/// </summary>
public static class FrameBenchmark
{
    private const int SlowestShown = 5;

    private readonly record struct Sample(int Frame, double Total, double Cpu, FrameCost Cost, int Collections, long Allocated);

    public static int Run(HospitalGame game, int frames)
    {
        game.RunOneFrame(); // start-up and the first frame are measured on their own
        Console.WriteLine($"首帧耗时：{game.FirstFrameMilliseconds:F0} ms（图片 {game.PictureStats.Pictures} 张，其中缓存 {game.PictureStats.FromCache} 张，" +
                          $"工作线程栅格化 {game.PictureStats.RasterMilliseconds:F0} ms，游戏线程装入 {game.PictureStats.TotalMilliseconds:F0} ms）");
        Console.WriteLine($"启动各步（ms）：{StartupTimeline.Describe()}");
        var scene = new BenchmarkScene(game.Manager);
        var samples = new Sample[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            int collections = GC.CollectionCount(0);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double cpu = ThreadCpuClock.Milliseconds;
            clock.Restart();
            // The scene's own steps (opening the list, a dialog, a toast) stand for a player's input, which the
            // game handles inside a frame: they count as part of it.
            scene.BeforeFrame(i);
            double input = clock.Elapsed.TotalMilliseconds;
            game.RunOneFrame();
            double wall = clock.Elapsed.TotalMilliseconds;
            var cost = game.LastFrameCost;
            samples[i] = new Sample(i, wall, ThreadCpuClock.Milliseconds - cpu, cost with { UpdateMilliseconds = cost.UpdateMilliseconds + input },
                GC.CollectionCount(0) - collections, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        Report(game, samples);
        return 0;
    }

    private static void Report(HospitalGame game, Sample[] samples)
    {
        var totals = Sorted(samples.Select(s => s.Total));
        Console.WriteLine($"{samples.Length} 帧（1080 × 1920 布局，{game.Layout.WindowWidth} × {game.Layout.WindowHeight} 窗口）：" +
                          $"中位数 {Median(totals):F2} ms，99% {Percentile(totals, 0.99):F2} ms，最差 {totals[^1]:F2} ms");
        if (ThreadCpuClock.IsAvailable)
        {
            // The game thread's own processor time: what the frame cost, without the time other programs took.
            var cpu = Sorted(samples.Select(s => s.Cpu));
            Console.WriteLine($"  游戏线程处理器时间：中位数 {Median(cpu):F2} ms，99% {Percentile(cpu, 0.99):F2} ms，最差 {cpu[^1]:F2} ms");
        }
        Console.WriteLine($"  各步中位数：更新 {Median(Sorted(samples.Select(s => s.Cost.UpdateMilliseconds))):F2} ms，" +
                          $"布局 {Median(Sorted(samples.Select(s => s.Cost.LayoutMilliseconds))):F2} ms，" +
                          $"绘制 {Median(Sorted(samples.Select(s => s.Cost.DrawMilliseconds))):F2} ms，" +
                          $"呈现 {Median(Sorted(samples.Select(s => s.Total - s.Cost.Total))):F2} ms；" +
                          $"每帧绘制调用 {Median(Sorted(samples.Select(s => (double)s.Cost.Metrics.DrawCount))):F0} 次、" +
                          $"精灵 {Median(Sorted(samples.Select(s => (double)s.Cost.Metrics.SpriteCount))):F0} 个；" +
                          $"每帧分配 {Median(Sorted(samples.Select(s => (double)s.Allocated))) / 1024:F1} KB，垃圾回收 {samples.Sum(s => s.Collections)} 次");
        foreach (var s in samples.OrderByDescending(s => s.Total).Take(SlowestShown))
            Console.WriteLine($"  慢帧 #{s.Frame}：{s.Total:F1} ms（处理器 {s.Cpu:F1}，更新 {s.Cost.UpdateMilliseconds:F1}，布局 {s.Cost.LayoutMilliseconds:F1}，绘制 {s.Cost.DrawMilliseconds:F1}，" +
                              $"绘制调用 {s.Cost.Metrics.DrawCount}，回收 {s.Collections}）");
    }

    private static double[] Sorted(IEnumerable<double> values)
    {
        var array = values.ToArray();
        Array.Sort(array);
        return array;
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
}
