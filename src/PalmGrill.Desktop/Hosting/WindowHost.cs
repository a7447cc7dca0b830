using System.Globalization;
using System.Numerics;
using PalmGrill.Desktop.Rendering;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using Raylib_cs;

namespace PalmGrill.Desktop.Hosting;

/// <summary>The game in a real window: input in, one world frame, one rendered frame, at 60 per second.</summary>
public static class WindowHost
{
    public static int Run(WindowOptions o, TextWriter error)
    {
        if (NoDisplay() is { } why)
        {
            error.WriteLine(why);
            return 2;
        }
        if (o.Showcase != null && File.Exists(Path.Combine(o.DataDir, Engine.Save.SaveStore.DefaultFileName)))
        {
            error.WriteLine($"{o.DataDir} already holds a save; --showcase builds its island in a new or empty data folder.");
            return 2;
        }
        if (DataFolderCheck.Prepare(o.DataDir) is { } problem)
        {
            error.WriteLine(problem);
            return 2;
        }
        using var folderLock = DataFolderLock.TryTake(o.DataDir, out var lockProblem);
        if (folderLock == null)
        {
            error.WriteLine(lockProblem);
            return 3;
        }
        using var log = new FileLog(o.DataDir, o.Verbose);
        using var exit = new ExitGuard();
        Raylib.SetTraceLogLevel(o.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // what needs no window is made on other threads while the window opens: the font's glyphs, the icons, the sounds
        JitWarmup.Begin(typeof(Renderer).Assembly, typeof(GameManager).Assembly, typeof(World).Assembly);
        var fontWork = Task.Run(() => FontSet.Prepare());
        var icons = Art.IconAtlas.Empty(160);
        var firstIcons = Task.Run(() => icons.PaintFirst(LoadingPageIcons));
        // no multisampling: the picture is drawn off screen, where the window's samples would never reach
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var settings = new Platform.DesktopSettings(o.DataDir, o.Settings);
        var (width, height) = WindowSize(o, settings);
        Raylib.InitWindow(width, height, "PalmGrill");
        Raylib.SetWindowMinSize(Program.MinWidth, Program.MinHeight);
        // the frames are paced here, not inside raylib's swap (see FramePacer)
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);

        var fonts = fontWork.Result.Upload(out var failure);
        if (fonts == null)
        {
            Raylib.CloseWindow();
            Console.Error.WriteLine(failure);
            return 2;
        }
        // a screenshot run is repeatable: fixed frames (below) and the same dice every time
        var random = o.Screenshot != null ? new GameRandom(1) : new GameRandom();
        var world = new World(new SystemClock(), random) { TextMeasurer = fonts, Network = new DesktopNetworkStatus() };
        // the clips are named now and made once the first frame is up (see BeginBackgroundWork)
        var clips = Audio.ClipSynth.Name(world.Clips);
        firstIcons.Wait();
        Audio.RaylibAudioDevice? audio = null;
        if (o.Screenshot != null)
        {
            // a screenshot shows every icon from the first frame on
            audio = BeginBackgroundWork(world, clips, icons);
            icons.Finish();
            clips.Finish(audio.Preload);
        }
        using var forms = new Platform.HttpFormClient();
        var platform = new PlatformServices
        {
            Forms = forms,
            Settings = settings,
            Links = new Platform.BrowserLinks(settings),
            Clipboard = new Platform.RaylibClipboard(),
            // a screenshot or showcase run is a tool's run: it leaves the player's reminders alone
            Notifications = o.Screenshot == null && o.Showcase == null ? new Platform.SystemdReminders(new Platform.ProcessRunner()) : new NoNotifications(),
        };
        if (o.Showcase is { } island) GameSession.WriteShowcase(o.DataDir, island);
        GameSession.Start(world, o.DataDir, o.Lang, platform);
        var renderer = new Renderer(world, fonts, icons);
        var script = TapScript.Parse(o.Script);
        var shots = new Screenshots(Path.Combine(o.DataDir, "Screenshots"));
        var capture = new WindowCapture();
        world.Capture = capture;

        using var frameLog = o.FrameTimes != null ? new FrameTimeLog(o.FrameTimes) : null;
        var pacer = new FramePacer(60);
        var display = new FrameDisplay();
        var focus = new WindowFocus();
        var cursor = MouseCursor.Default;
        var elapsed = 0f;
        var shownFirst = false;
        var playable = false;
        var fixedStep = o.Screenshot != null; // screenshots are reproducible: every frame is exactly 1/60 s
        while (!Raylib.WindowShouldClose() && !exit.QuitRequested)
        {
            pacer.BeginFrame();
            // the window's events are part of the frame's work; the swap (Present) shows the frame and nothing else
            Renderer.ReadEvents();
            // what the start-up threads have made comes in a little at a time, so no frame waits for all of it
            if (audio == null && shownFirst) audio = BeginBackgroundWork(world, clips, icons);
            if (!icons.Complete) icons.Pump(System.Diagnostics.Stopwatch.Frequency * 3 / 1000);
            if (audio != null && !clips.Complete) clips.TakeReady(audio.Preload);
            var dt = fixedStep ? 1f / 60f : MathF.Min(pacer.Delta, 0.25f);
            elapsed += dt;
            FeedInput(world, renderer, script, elapsed);
            focus.Update(world, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) display.Toggle(world);
            // full screen is the window's business, not the game's
            if (world.Input.WasActionPressed(InputAction.ToggleFullScreen))
            {
                world.Input.ConsumeAction(InputAction.ToggleFullScreen);
                Raylib.ToggleBorderlessWindowed();
            }
            KeepMinimumSize();
            lock (exit.Gate) world.Step(dt);
            cursor = ShowCursor(world, cursor);
            renderer.Draw(elapsed);
            GpuFinish.Now();
            pacer.WaitToShow();
            Renderer.Present();
            pacer.Shown();
            display.Report(pacer);
            if (frameLog != null)
            {
                var at = FrameTimeLog.SinceStart(pacer.LastShown);
                if (!shownFirst) frameLog.Mark("first-frame", at);
                if (!playable && GameManager.Instance is { IslandReady: true })
                {
                    playable = true;
                    frameLog.Mark("playable", at);
                }
                frameLog.Frame(at, Ms(pacer.Work), Ms(pacer.Interval));
            }
            // the loading page is up: the next frame prepares the copy the island's ground will use
            if (!shownFirst) renderer.WarmUpDue = true;
            shownFirst = true;
            capture.Flush(world, renderer);
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) shots.Take(renderer);
            if (o.QuitAfter is { } quit && FrameTimeLog.SinceStart(pacer.LastShown) >= quit) break;
            if (o.Screenshot != null && elapsed >= o.ScreenshotAfter)
            {
                Screenshots.Save(Path.GetFullPath(o.Screenshot));
                break;
            }
        }
        // a closed window or a signal: what the game holds in memory reaches the save before anything else goes
        exit.Shutdown();
        // GPU resources go while the window (and its GL context) still exists
        renderer.Dispose();
        clips.Finish(static _ => { });
        if (o.Showcase != null) GameSession.RemoveShowcase(o.DataDir);
        icons.Dispose();
        fonts.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The icons of the loading page: painted while the window opens, so its first frame has them.</summary>
    private static readonly string[] LoadingPageIcons = ["dish"];

    /// <summary>
    /// What the first frame can do without, started once it is shown: the sound device, the sounds (the music first:
    /// the loading page starts it after half a second) and the icons, painted on the other cores.
    /// </summary>
    private static Audio.RaylibAudioDevice BeginBackgroundWork(World world, Audio.PendingClips clips, Art.IconAtlas icons)
    {
        clips.Begin();
        icons.BeginPainting();
        var audio = new Audio.RaylibAudioDevice();
        world.Audio = audio;
        return audio;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>On Linux and the BSDs a window needs an X or Wayland display; without one the window library would crash.</summary>
    public static string? NoDisplay(Func<string, string?>? env = null)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        env ??= Environment.GetEnvironmentVariable;
        return string.IsNullOrEmpty(env("DISPLAY")) && string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))
            ? "No display found; set DISPLAY (or WAYLAND_DISPLAY) to open the game window, or use 'palmgrill sim' to play headless."
            : null;
    }

    /// <summary>The window's size: the command line's, else the settings', else 540×960, within the allowed sizes.</summary>
    public static (int Width, int Height) WindowSize(WindowOptions o, Platform.DesktopSettings settings)
    {
        var w = o.Width ?? settings.Int("Window:Width") ?? 540;
        var h = o.Height ?? settings.Int("Window:Height") ?? 960;
        return (Math.Clamp(w, Program.MinWidth, Program.MaxSide), Math.Clamp(h, Program.MinHeight, Program.MaxSide));
    }

    /// <summary>
    /// A window manager that ignores the size hint (or a tiling one) may still squeeze the window below its smallest
    /// size: it is set back at once, so the interface never has to fit a smaller window than it was laid out for.
    /// </summary>
    private static void KeepMinimumSize()
    {
        if (!Raylib.IsWindowResized() || Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (keepW, keepH) = MinimumSize(w, h);
        if (keepW != w || keepH != h) Raylib.SetWindowSize(keepW, keepH);
    }

    /// <summary>The window's size once it is held to the smallest allowed size.</summary>
    public static (int Width, int Height) MinimumSize(int width, int height) =>
        (Math.Max(width, Program.MinWidth), Math.Max(height, Program.MinHeight));

    /// <summary>A hand over what can be pressed, the arrow elsewhere.</summary>
    private static MouseCursor ShowCursor(World world, MouseCursor shown)
    {
        var want = world.Pointer.HoveredButton is { IsHovered: true } ? MouseCursor.PointingHand : MouseCursor.Default;
        if (want != shown) Raylib.SetMouseCursor(want);
        return want;
    }

    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    {
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.F12, Key.F12), (KeyboardKey.S, Key.S), (KeyboardKey.V, Key.V), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Insert, Key.Insert),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
    };

    // keys that repeat while held, as in any text box
    private static readonly (KeyboardKey Raylib, Key Game)[] Repeating =
    {
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        // moving the keyboard's focus repeats too
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Tab, Key.Tab),
    };

    // the game keys down this frame (reused: input is read every frame)
    private static readonly HashSet<Key> Held = new();

    private static void FeedInput(World world, Renderer renderer, TapScript script, float elapsed)
    {
        var input = world.Input;
        if (script.Active)
        {
            var (pos, down) = script.At(elapsed);
            input.SetPointer(pos, down);
            input.SetHover(false);
        }
        else
        {
            var p = renderer.WindowToVirtual(Raylib.GetMousePosition());
            input.SetPointer(p, Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
            // a mouse resting over the window lights up what it points at
            input.SetHover(Raylib.IsCursorOnScreen());
        }
        // the script plays the finger; a wheel has no finger, so the mouse's still turns (at the script's point)
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        // a key tapped and let go within one frame still counts as a press (Escape closes a page with it)
        // two keys share a game key (both Ctrl keys): it is down while either is
        var held = Held;
        held.Clear();
        foreach (var (rk, gk) in Keys)
            if (Raylib.IsKeyDown(rk) || Raylib.IsKeyPressed(rk)) held.Add(gk);
        foreach (var (_, gk) in Keys) input.SetKey(gk, held.Contains(gk));
        foreach (var (rk, gk) in Repeating)
            if (Raylib.IsKeyPressedRepeat(rk)) input.PressKey(gk);
        // a key pressed and let go between two frames is only in the queue of presses: it still counts
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            foreach (var (rk, gk) in Keys)
                if ((int)rk == k) input.PressKey(gk);
        // the characters typed this frame, as the system's keyboard layout made them
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) input.AddTyped(c);
    }
}
