using System.Numerics;
using Raylib_cs;

namespace Engine.Backends.RaylibBackend;

/// <summary>
/// The window host: a resizable portrait window titled with the application's name at 60 frames
/// a second (<see cref="TargetFrameRate"/>), opened to fit the desktop and at the size the player last gave it. The game draws at a fixed 720 × 1280 design resolution, scaled into the window with
/// letterboxing.
/// Escape is the back key, never a way out; the window's close button quits.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public static readonly Vector2 DesignSize = new(720, 1280);
    private RenderTexture2D target;
    private RaylibRenderer? renderer;
    private RaylibAudioBackend? audio;
    private bool open;
    private bool focused = true;
    private X11ClickWatch? clicks;
    private WindowSizeFile? sizeFile;
    private (int Width, int Height)? fittedSize;

    /// <summary>
    /// The setup callback runs before Open has created a window, so it cannot load textures or use
    /// anything else that needs a graphics context.
    /// </summary>
    public RaylibHost(WorldOptions? options = null, Action<World>? setup = null)
    {
        World = new World(options);
        setup?.Invoke(World);
    }

    public World World { get; }
    public bool IsOpen => open;

    /// <summary>
    /// Frames a second the window waits for, set before <see cref="Open()"/>; 0 waits for none. The
    /// game keeps 60. A test that steps its own fixed frame time drops the wait, since every frame
    /// would otherwise cost a sixtieth of a second of the wall clock for nothing.
    /// </summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>
    /// Opens the window at the size the player last chose, or else at the largest size of the
    /// game's proportions that fits the desktop; the player may resize it freely from there.
    /// </summary>
    public void Open()
    {
        sizeFile = new WindowSizeFile(World.App.DataPath);
        Open(540, 960, ConfigFlags.HiddenWindow);
        FitToDesktop();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Opens the window at exactly this size, remembering nothing.</summary>
    public void Open(int width, int height) => Open(width, height, 0);

    private void Open(int width, int height, ConfigFlags extra)
    {
        World.MakeCurrent();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | extra);
        Raylib.InitWindow(width, height, World.App.Name);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFrameRate);
        target = Raylib.LoadRenderTexture((int)DesignSize.X, (int)DesignSize.Y);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        renderer = new RaylibRenderer(DesignSize);
        World.App.ClipboardSink = static text => Raylib.SetClipboardText(text);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            audio = new RaylibAudioBackend();
            World.Audio.Backend = audio;
        }
        clicks = X11ClickWatch.TryStart();
        open = true;
    }

    /// <summary>Sizes and centres the window in the work area of the monitor it opened on.</summary>
    private void FitToDesktop()
    {
        var area = WorkArea();
        var size = WindowFit.Choose((area.Width, area.Height), ((int)DesignSize.X, (int)DesignSize.Y), sizeFile?.Load());
        Raylib.SetWindowSize(size.Width, size.Height);
        fittedSize = size;
        var x = area.X + (area.Width - size.Width) / 2;
        var y = area.Y + Math.Max(WindowFit.MarginY, (area.Height - size.Height) / 2);
        Raylib.SetWindowPosition(x, y);
    }

    /// <summary>A size other than the one the window was opened at is the player's choice, kept for the next run.</summary>
    private void KeepChosenSize()
    {
        var now = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (sizeFile != null && fittedSize is { } opened && now != opened)
            sizeFile.Save(now);
    }

    /// <summary>The monitor less the desktop's panels where the window manager says where they are.</summary>
    private static (int X, int Y, int Width, int Height) WorkArea()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        var screen = ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (X11WorkArea.TryRead() is not { } desk)
            return screen;
        var left = Math.Max(screen.Item1, desk.X);
        var top = Math.Max(screen.Item2, desk.Y);
        var right = Math.Min(screen.Item1 + screen.Item3, desk.X + desk.Width);
        var bottom = Math.Min(screen.Item2 + screen.Item4, desk.Y + desk.Height);
        return right > left && bottom > top ? (left, top, right - left, bottom - top) : screen;
    }

    /// <summary>Opens the window, shows the first scene and runs until the player closes it.</summary>
    public void Run(string firstScene)
    {
        Open();
        World.Scenes.LoadNow(firstScene);
        while (open && !Raylib.WindowShouldClose() && !World.App.QuitRequested)
            StepFrame();
        Close();
    }

    /// <summary>
    /// One frame: input, the world's frame, drawing. A test that steps many frames to reach a
    /// moment may leave out the drawing of some (<paramref name="draw"/> false) and draw the
    /// moment itself with <see cref="DrawFrame"/>: drawing reads the world and changes nothing in
    /// it, so the picture is the one every frame would have shown.
    /// </summary>
    public void StepFrame(float? fixedDelta = null, bool draw = true)
    {
        World.MakeCurrent();
        World.App.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ReadInput();
        World.Frame(fixedDelta ?? Math.Min(Raylib.GetFrameTime(), 0.1f));
        World.Audio.Backend.Update();
        if (draw)
            Draw();
        else
            Raylib.PollInputEvents();
    }

    /// <summary>Draws the world as it stands, without a frame of its own.</summary>
    public void DrawFrame()
    {
        World.MakeCurrent();
        Draw();
    }

    private (float Scale, Vector2 Offset) Letterbox()
    {
        var w = (float)Raylib.GetScreenWidth();
        var h = (float)Raylib.GetScreenHeight();
        // The smaller ratio lets the whole design fit. A 1080 × 1280 window gives min(1.5, 1) = 1
        // and an offset of (180, 0), leaving a bar of 180 pixels on each side.
        var scale = Math.Min(w / DesignSize.X, h / DesignSize.Y);
        var offset = new Vector2((w - DesignSize.X * scale) / 2f, (h - DesignSize.Y * scale) / 2f);
        return (scale, offset);
    }

    private void ReadInput()
    {
        var input = World.Input;
        var (scale, offset) = Letterbox();
        // Undoes the letterbox: with scale 1 and offset 180, a mouse at x = 540 is at design x =
        // 360. Over the bars the result falls outside the design area.
        var design = (Raylib.GetMousePosition() - offset) / scale;
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var (presses, releases) = clicks?.Drain() ?? (0, 0);
        var inside = design.X >= 0 && design.Y >= 0 && design.X <= DesignSize.X && design.Y <= DesignSize.Y;
        // A missed tap is fed in as an extra down state, so that the sampled state set next can
        // end it as a release. The click counts cover the whole desktop, hence the demand that the
        // window has focus and the pointer is inside the frame.
        if (QuickTap.WasMissed(down, Raylib.IsMouseButtonReleased(MouseButton.Left), input.PointerHeld, presses, releases, Raylib.IsWindowFocused() && inside))
            input.SetPointer(design, true);
        input.SetPointer(design, down);
        input.AddWheel(Raylib.GetMouseWheelMove());
        Map(KeyboardKey.Escape, Key.Back);
        Map(KeyboardKey.Space, Key.Space);
        Map(KeyboardKey.Enter, Key.Enter);
        Map(KeyboardKey.KpEnter, Key.Enter);
        Map(KeyboardKey.Backspace, Key.Backspace);
        Map(KeyboardKey.Delete, Key.Delete);
        Map(KeyboardKey.Left, Key.Left);
        Map(KeyboardKey.Right, Key.Right);
        Map(KeyboardKey.Home, Key.Home);
        Map(KeyboardKey.End, Key.End);
        Map(KeyboardKey.Tab, Key.Tab);
        // Raylib queues typed characters and returns 0 once the queue is empty, so several in one
        // frame all arrive. A code point above U+FFFF becomes a surrogate pair.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            input.Type(char.ConvertFromUtf32(c));
        var nowFocused = Raylib.IsWindowFocused();
        // Only a change is passed on, so the world gets one focus and one pause event per switch.
        if (nowFocused != focused)
        {
            focused = nowFocused;
            World.App.HasFocus = nowFocused;
            World.RaiseFocus(nowFocused);
            World.RaisePause(!nowFocused);
        }
    }

    private void Map(KeyboardKey from, Key to)
    {
        if (Raylib.IsKeyPressed(from) || Raylib.IsKeyPressedRepeat(from))
            World.Input.Press(to);
    }

    private void Draw()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(18, 24, 48, 255));
        renderer!.BeginFrame();
        var passes = World.DrawPasses;
        // Sorts the world's own list in place; a pass with a higher Order paints over the lower
        // ones.
        if (passes.Count > 1)
            passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var pass in passes)
        {
            // Catching per pass lets the remaining passes draw after one fails, and ensures
            // EndTextureMode is still reached.
            try
            {
                pass.Draw(renderer!);
            }
            catch (Exception e)
            {
                Log.Error($"Drawing failed: {e}");
            }
        }
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // The negative height flips the picture, because a render texture is stored bottom row
        // first.
        var src = new Rectangle(0, 0, DesignSize.X, -DesignSize.Y);
        DrawBackdropBeyondTheFrame();
        var (scale, offset) = Letterbox();
        var dst = new Rectangle(offset.X, offset.Y, DesignSize.X * scale, DesignSize.Y * scale);
        Raylib.DrawTexturePro(target.Texture, src, dst, Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// A window wider or taller than 9:16 continues the frame's own edges into the bars beside
    /// it: the outermost pixels are stretched outwards, a little dimmed, so the background seems
    /// to go on instead of stopping at black bars. (The frame's texture is stored upside down.)
    /// </summary>
    private void DrawBackdropBeyondTheFrame()
    {
        var (scale, offset) = Letterbox();
        var w = (float)Raylib.GetScreenWidth();
        var h = (float)Raylib.GetScreenHeight();
        var size = DesignSize * scale;
        const float edge = 2;
        // Letterbox fits one axis exactly, so bars appear either at the sides or above and below.
        // Offsets of up to half a pixel are ignored as rounding.
        if (offset.X > 0.5f)
        {
            Stretch(new Rectangle(0, 0, edge, -DesignSize.Y), new Rectangle(0, offset.Y, offset.X, size.Y));
            Stretch(new Rectangle(DesignSize.X - edge, 0, edge, -DesignSize.Y), new Rectangle(offset.X + size.X, offset.Y, w - offset.X - size.X, size.Y));
        }
        if (offset.Y > 0.5f)
        {
            // With the texture upside down, the picture's top rows lie at the high end of its y
            // axis: the upper bar samples from y = 1278, the lower one from 0.
            Stretch(new Rectangle(0, DesignSize.Y - edge, DesignSize.X, -edge), new Rectangle(offset.X, 0, size.X, offset.Y));
            Stretch(new Rectangle(0, 0, DesignSize.X, -edge), new Rectangle(offset.X, offset.Y + size.Y, size.X, h - offset.Y - size.Y));
        }
    }

    private void Stretch(Rectangle src, Rectangle dst) => Raylib.DrawTexturePro(target.Texture, src, dst, Vector2.Zero, 0, BackdropTint);

    private static readonly Color BackdropTint = new(200, 200, 210, 255);

    /// <summary>Writes the whole window as the player sees it, the bars beside the frame included.</summary>
    public void WindowScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        // Resolving the full path first gives a bare file name the current directory as its
        // parent, instead of an empty string that CreateDirectory rejects.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the last frame, at design resolution, to a PNG file.</summary>
    public void Screenshot(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    public void Close()
    {
        if (!open)
            return;
        World.MakeCurrent();
        World.RaiseQuit();
        open = false;
        KeepChosenSize();
        audio?.Dispose();
        if (audio != null) Raylib.CloseAudioDevice();
        renderer?.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        clicks?.Dispose();
        clicks = null;
    }

    public void Dispose() => Close();
}
