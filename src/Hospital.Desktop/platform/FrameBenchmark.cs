using System.Diagnostics;

namespace Hospital.Desktop;

/// <summary>
/// Plays the scripted benchmark scene frame by frame and reports the CPU time of update plus draw.
/// Timing lives here, never in tests: machines are shared and noisy.
/// </summary>
public static class FrameBenchmark
{
    public static int Run(HospitalGame game, int frames)
    {
        game.RunOneFrame(); // start-up and the first frame are measured on their own
        Console.WriteLine($"首帧耗时：{game.FirstFrameMilliseconds:F0} ms（图片 {game.PictureStats.Pictures} 张，其中缓存 {game.PictureStats.FromCache} 张，栅格化 {game.PictureStats.RasterMilliseconds:F0} ms，共 {game.PictureStats.TotalMilliseconds:F0} ms）");
        var scene = new BenchmarkScene(game.Manager);
        var times = new double[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            scene.BeforeFrame(i);
            clock.Restart();
            game.RunOneFrame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        double median = times[frames / 2];
        double p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        double worst = times[^1];
        Console.WriteLine($"{frames} 帧（1080 × 1920 布局，{game.Layout.WindowWidth} × {game.Layout.WindowHeight} 窗口）：" +
                          $"中位数 {median:F2} ms，99% {p99:F2} ms，最差 {worst:F2} ms");
        return 0;
    }
}
