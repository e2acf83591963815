using Raylib_cs;
using Zelvira.Art;
using Zelvira.Desktop.Text;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;
using EngineTexture = Zelvira.Engine.Graphics.Texture2D;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// The desktop window: opens it, reads its input, draws a world's scene into it and takes
/// screenshots. Ask <see cref="DisplayCheck.WhyNoDisplay"/> before making one.
/// </summary>
public sealed unsafe partial class RaylibWindow : IDisposable
{
    private readonly TextDrawer text;
    private readonly GpuTextureCache textures = new();
    private readonly FrameTarget frame = new();
    private readonly InputReader input;
    private readonly List<DrawCommand> commands = new(256);
    private readonly FrameDamage damage;
    private readonly UploadBudget uploads = new();
    private readonly MovingTopQuad topQuad;
    private readonly ListLeavingOut inFrame = new();
    private bool disposed;
    private int framesDrawn;
    private long frameBegan;

    /// <summary>
    /// Opens a resizable window with the game's icon at this size or, with
    /// <paramref name="fitToScreen"/>, at the largest 3:4 size its monitor has room for. With a
    /// <paramref name="placement"/> file, the window opens where the last run left it (its size
    /// only when none was given) and leaves its placement there when disposed. The caller paces
    /// the frames: the window never waits.
    /// </summary>
    internal RaylibWindow(int width, int height, string title, ILog log, bool fitToScreen = false, WindowPlacementFile? placement = null)
    {
        RaylibLog.RouteTo(log);
        placementFile = placement;
        remembered = placement?.Read();
        sizeGiven = !fitToScreen;
        var placeItself = fitToScreen || remembered != null;
        // Left to itself, the library stops the whole program inside its event wait while the
        // window is minimised: no signal, download or save would be seen to until the player came
        // back. The game runs on instead, at its resting rate, and draws nothing (see WindowPresenter).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow | (placeItself ? ConfigFlags.HiddenWindow : 0));
        var (w, h) = OpeningSizeOf(width, height, fitToScreen, remembered);
        Raylib.InitWindow(w, h, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        if (placeItself) PlaceAndShow(log, fitToScreen);
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        // No cap here: the program waits between frames itself, so a frame's work is timed apart from the wait.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(160, 120);
        text = new TextDrawer(new LabelFaces(SystemFonts.Shared), log);
        damage = new FrameDamage(text, textures);
        topQuad = new MovingTopQuad(text);
        input = new InputReader();
        _ = frame.EnsureSize(Width, Height);
        Offscreen = new RaylibOffscreenRenderer(this, log);
    }

    /// <summary>Draws the game's captures off screen with the graphics card.</summary>
    public RaylibOffscreenRenderer Offscreen { get; }

    /// <summary>The window's current width in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>The window's current height in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>The window's close button was pressed (Escape does not count).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The duration of the last frame in seconds.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>Seconds the last <see cref="Render"/> spent uploading and drawing, not counting the swap.</summary>
    public double LastRenderSeconds { get; private set; }

    /// <summary>Seconds the last <see cref="Render"/> spent swapping buffers and polling input.</summary>
    public double LastSwapSeconds { get; private set; }

    /// <summary>Frames put on the window so far, each one a buffer swap.</summary>
    public long FramesShown { get; private set; }

    /// <summary>Draw commands in the last rendered frame.</summary>
    public int LastCommandCount => commands.Count;

    /// <summary>The part of the frame the last <see cref="Render"/> redrew (screen pixels, y up); empty when nothing changed.</summary>
    internal RectInt LastDamage { get; private set; }

    /// <summary>The separate parts of <see cref="LastDamage"/> that were redrawn, each on its own.</summary>
    internal ReadOnlySpan<RectInt> LastDamageRectangles => damage.Rectangles;

    /// <summary>Texels sent to the GPU so far (whole textures on first sight, dirty rectangles after).</summary>
    public long TexelsUploaded => textures.TexelsUploaded;

    /// <summary>This frame's pointer (y up), left button and key presses and releases, and whether focus came back.</summary>
    /// <remarks>A frame begins with its input: the time from here to the drawing is the frame's own work.</remarks>
    public InputFrame ReadInput()
    {
        frameBegan = System.Diagnostics.Stopwatch.GetTimestamp();
        LookAtPlacementNowAndThen();
        return input.Read(Height);
    }

    /// <summary>
    /// Uploads changed textures, redraws what changed in the world's scene and shows it. False
    /// when the window kept showing the last picture instead, while a new scene's pictures go up.
    /// </summary>
    public bool Render(World world, bool showNow = false)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        commands.Clear();
        SceneRenderer.Collect(world, commands);
        return Render(commands, started, showNow);
    }

    /// <summary>Shows a list as <see cref="Render(World, bool)"/> shows a world's: only what changed since the last list is redrawn.</summary>
    internal void Render(IReadOnlyList<DrawCommand> list) => _ = Render(list, System.Diagnostics.Stopwatch.GetTimestamp(), showNow: true);

    /// <summary>
    /// Draws a list into the target begun by the caller, over black: the window's frame, or an
    /// off-screen picture of <paramref name="height"/> pixels. Draws all of it, whatever was there.
    /// </summary>
    internal void DrawInTarget(IReadOnlyList<DrawCommand> list, int height)
    {
        textures.Scales.Note(list);
        PrepareTextures(list);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        DrawCommands(list, height, null);
    }

    private bool Render(IReadOnlyList<DrawCommand> list, long started, bool showNow)
    {
        var width = Width;
        var height = Height;
        textures.Scales.Note(list);
        textures.FreeWhatTheNewSceneLeavesOut(list);
        if (frame.EnsureSize(width, height)) damage.DamageEverything();
        else if (!showNow && !uploads.SendWithinBudget(list, textures, FrameWorkMilliseconds(started), lastPictureShown: framesDrawn > 0))
        {
            // A new scene's pictures are still going up: the last frame stays a moment longer
            // rather than one frame stalling on all of them.
            Show(started);
            return false;
        }

        // The second frame drawn, once the first is on screen: the GL readies every kind of draw
        // now rather than in the middle of a scene change.
        if (++framesDrawn == 2) WarmUpDrawStates();

        // A dragged brush that nothing covers goes over the frame on its way to the window, so the
        // frame holds the rest of the list: the brush's old and new places are not drawn again under it.
        var drawn = inFrame.Of(list, topQuad.Choose(list, frame.Width, frame.Height));
        // Before the uploads: a texture with pixels waiting to go up is a change.
        var changed = damage.Compare(drawn, frame.Width, frame.Height);
        PrepareTextures(list);
        // Every change sent so far is in this frame's damage: the next frame compares from here.
        textures.FrameDrawn();
        LastDamage = changed;
        if (!changed.IsEmpty)
        {
            frame.Begin();
            if (changed.Width == frame.Width && changed.Height == frame.Height)
            {
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                DrawCommands(drawn, height, null);
            }
            else
            {
                // Each part apart: what lies between them is left as it was.
                foreach (var part in damage.Rectangles) RedrawInFrame(drawn, part, height);
            }

            FrameTarget.End();
        }

        Show(started);
        return true;
    }

    // Clears a part of the frame begun by the caller and draws the list there again.
    private void RedrawInFrame(IReadOnlyList<DrawCommand> list, RectInt part, int height)
    {
        var area = new RectF(part.X, part.Y, part.Width, part.Height);
        SetScissor(area, height);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        DrawCommands(list, height, area);
    }

    private void WarmUpDrawStates()
    {
        Rlgl.DisableBackfaceCulling();
        BeginStraightAlphaBlending();
        DrawStateWarmUp.Run(SetScissor, Offscreen.Reader);
        Raylib.EndBlendMode();
    }

    // What the frame did before drawing: building a new scene, say. Nothing for a list drawn outside a frame.
    private double FrameWorkMilliseconds(long renderStarted) =>
        frameBegan == 0 || frameBegan > renderStarted ? 0 : System.Diagnostics.Stopwatch.GetElapsedTime(frameBegan, renderStarted).TotalMilliseconds;

    // Puts the target on the window and swaps.
    private void Show(long started)
    {
        Raylib.BeginDrawing();
        frame.Present();
        if (topQuad.Over is { } over) DrawOver(over, Height);
        LastRenderSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        // Swaps buffers and polls input.
        var swapStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        FramesShown++;
        LastSwapSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(swapStarted).TotalSeconds;
        textures.EndFrame();
        text.EndFrame();
    }

    // Draws one command over what the target holds, blended as it would be inside the list.
    private void DrawOver(in DrawCommand cmd, int height)
    {
        Rlgl.DisableBackfaceCulling();
        BeginStraightAlphaBlending();
        Draw(cmd, height);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Reads the frame as the window shows it: a quad drawn over the frame is drawn into it for
    /// the reading, and the frame's own picture is put back under it afterwards.
    /// </summary>
    private T ReadShown<T>(Func<T> read)
    {
        if (topQuad.Over is not { } over) return read();
        var height = frame.Height;
        frame.Begin();
        DrawOver(over, height);
        FrameTarget.End();
        try
        {
            return read();
        }
        finally
        {
            frame.Begin();
            RedrawInFrame(damage.Last, FrameDamage.Around(over.Bounds, frame.Width, height), height);
            FrameTarget.End();
        }
    }

    /// <summary>
    /// Sends every changed texture up, and keeps every texture of the list in the cache, drawn
    /// this frame or not.
    /// </summary>
    private void PrepareTextures(IReadOnlyList<DrawCommand> list)
    {
        // All uploads first: the library batches quads and only sends them later, so a texture
        // changed in the middle of the batch would show its new pixels in earlier quads too.
        for (var i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawKind.Quad && list[i].Texture is { } t) textures.Prepare(t);
    }

    /// <summary>
    /// Draws the list in order, each command inside its clip; with an <paramref name="area"/>,
    /// only inside it, and commands that cannot reach it are left out.
    /// </summary>
    private void DrawCommands(IReadOnlyList<DrawCommand> list, int height, RectF? area)
    {
        var areas = damage.Areas;
        Rlgl.DisableBackfaceCulling();
        BeginStraightAlphaBlending();
        RectF? scissor = null;
        var scissorSet = false;
        for (var i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            RectF? want = cmd.Clip;
            if (area is { } a)
            {
                if (!areas[i].Overlaps(a)) continue;
                want = cmd.Clip is { } c ? c.Intersect(a) : a;
            }

            if (!scissorSet || want != scissor)
            {
                SetScissor(want, height);
                scissor = want;
                scissorSet = true;
            }

            Draw(cmd, height);
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    /// <summary>Lets the window free what only the scene before drew, once the new one has settled.</summary>
    public void SceneChanged() => textures.SceneChanged();

    /// <summary>Writes the last rendered frame to a PNG file, the right way up.</summary>
    public void SaveScreenshot(string path) => ScreenshotFile.Write(path, frame.Width, frame.Height, ReadShown(frame.ReadUpright));

    /// <summary>The last rendered frame as a new engine texture (row 0 at the bottom).</summary>
    public EngineTexture CaptureFrame(string name = "screenshot") => ReadShown(() => frame.Capture(name));

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SavePlacement();
        textures.Dispose();
        frame.Dispose();
        Offscreen.Dispose();
        text.Dispose();
        Raylib.CloseWindow();
    }

    private void Draw(in DrawCommand cmd, int height)
    {
        if (cmd.Kind == DrawKind.Text)
        {
            text.Draw(cmd, height);
        }
        else if (cmd.Texture is { } t)
        {
            var gpu = textures.Prepare(t);
            // A picture held at a reduced size: the same part of it, in the copy's texels.
            var source = CopyTexels.Source(cmd.Source, t.Width, t.Height, gpu.Width, gpu.Height);
            QuadDrawer.Textured(gpu, source, cmd.C0, cmd.C1, cmd.C2, cmd.C3, cmd.Tint, height);
        }
        else
        {
            QuadDrawer.Plain(cmd.C0, cmd.C1, cmd.C2, cmd.C3, cmd.Tint, height);
        }
    }

    /// <summary>Gives the window the game's icon, for the window system to show.</summary>
    public void ShowIcon() => SetIcon(ArtBook.Get(ShellArtKeys.WindowIcon));

    private static void SetIcon(RgbaImage icon)
    {
        // The library copies the pixels, so they need to stay put only for the call.
        fixed (byte* p = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = p, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private static void SetScissor(RectF? clip, int height)
    {
        Raylib.EndScissorMode();
        if (clip is not { } c) return;
        var x0 = (int)MathF.Floor(c.X);
        var x1 = (int)MathF.Ceiling(c.XMax);
        // The library counts y from the top of the target.
        var top = (int)MathF.Floor(height - c.YMax);
        var bottom = (int)MathF.Ceiling(height - c.Y);
        Raylib.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    /// <summary>
    /// Blends colour with straight alpha but adds coverage to the target's alpha, so the frame
    /// stays opaque where it was opaque; the usual factors would thin it under see-through quads.
    /// </summary>
    private static void BeginStraightAlphaBlending()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
