using System.Collections.Concurrent;
using Microsoft.Xna.Framework;

namespace Hospital.Desktop.Tests;

/// <summary>
/// The one game window of the test run. A second Game in a process crashes and GL calls from another
/// thread can hang, so one dedicated thread creates the game (and with it the GL context) and every
/// test step runs on that thread. Frames advance by a fixed 1/60 s, so tests see the same frames on any
/// machine; there is no screen (offscreen video driver) and no sound.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;
    private HospitalGame? game;

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "hospital-desktop-tests-" + Guid.NewGuid().ToString("N"));

    public GameFixture()
    {
        NativeEnvironment.UseOffscreenDevices();
        thread = new Thread(Loop) { IsBackground = true, Name = "game thread" };
        thread.Start();
        Run(() =>
        {
            UnreachableGrades.Install();
            // The window tests bring their own small tables: the shipped ones are the data tests' business.
            GameManager.isInit = true;
            var options = DesktopOptions.Parse(new[] { "--data-dir", DataDir });
            string dir = DataFolder.Resolve(options.DataDir);
            var settings = SettingsLoader.Load(dir, options.SettingFlags);
            game = new HospitalGame(options, settings, dir) { FixedFrameSeconds = FrameSeconds };
            game.RunOneFrame();
        });
    }

    public HospitalGame Game => game ?? throw new InvalidOperationException("The game did not start.");
    public GameManager Manager => Game.Manager;

    private void Loop()
    {
        foreach (var step in work.GetConsumingEnumerable()) step();
    }

    /// <summary>Runs a step on the game thread and waits for it; its failure is the test's failure.</summary>
    public void Run(Action step)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try
            {
                step();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        done.Task.GetAwaiter().GetResult();
    }

    public T Run<T>(Func<T> step)
    {
        T result = default!;
        Run(() => { result = step(); });
        return result;
    }

    /// <summary>Plays whole frames (update and draw); call from inside <see cref="Run(Action)"/>.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Game.RunOneFrame();
    }

    /// <summary>Plays frames for this much game time; call from inside <see cref="Run(Action)"/>.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Puts the game back at a fresh hospital in a window of the given size.</summary>
    public void Reset(int width = 540, int height = 960)
    {
        if (Game.Layout.WindowWidth != width || Game.Layout.WindowHeight != height) Game.ResizeWindow(width, height);
        Manager.BackArchivePanel();
        Game.Input.MouseScript = null;
        Game.Input.KeyboardScript = null;
        Frames(1);
    }

    public void Dispose()
    {
        try
        {
            Run(() => game?.Dispose());
        }
        finally
        {
            work.CompleteAdding();
            thread.Join(TimeSpan.FromSeconds(10));
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        }
    }
}

[CollectionDefinition(Name)]
public sealed class GameCollection : ICollectionFixture<GameFixture>
{
    public const string Name = "game";
}
