using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>The native window. It shows the screen as large as fits, between bars.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Veldrin";

    private const string IconPath = "Assets/AssetBundle/Sprite/app/icon.png";
    private const int IconSize = 128;
    private const int StencilBits = 8;
    private const float ShareOfDisplay = 0.9f;
    private const string DrawingVariable = "VELDRIN_DRAWING";
    private const string InMemory = "memory";
    private const string ThroughGl = "gl";
    private const int LeastWidth = 225;
    private const int LeastHeight = 400;

    // For what Skia makes itself: glyph sheets, layers and vertex buffers. Less than it holds in use (a kept part of the
    // screen alone takes 3.7 MB, and two may be kept), so that what it lets go of is given back at once: with room for
    // 32 MB, a long session ended 10 to 20 MB higher, and drawing was no quicker for it.
    private const long ScratchBudgetBytes = 8L << 20;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* gl;

    // Null while the window is drawn in main memory.
    private readonly GRContext? gpu;
    private readonly TextureCache textures;
    private readonly NativeHeap heap = new();
    private readonly Preloader preloader = new();
    private readonly bool keepsPicture;
    private Target? target;

    /// <summary>
    /// Drawn through OpenGL where a graphics card draws it. Where OpenGL draws in software, or with
    /// <c>VELDRIN_DRAWING=memory</c>, frames are drawn in main memory by the engine's own sprite drawing and shown through
    /// the window's surface, which takes a fraction of the processor; <c>VELDRIN_DRAWING=gl</c> keeps software OpenGL.
    /// </summary>
    public GameWindow()
    {
        SDL_SetAppMetadata(Title, null, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Without a display SDL falls back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoWindowException("a display");

        var size = FirstSize();
        var asked = Environment.GetEnvironmentVariable(DrawingVariable);
        if (asked != InMemory)
        {
            // Made hidden: it is made again for main memory if OpenGL turns out to draw in software.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            handle = MakeWindow(size, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN, "OpenGL");
            if ((gl = SDL_GL_CreateContext(handle)) is null)
                throw new NoWindowException("OpenGL");
            gpu = ConnectSkia() ?? throw new NoWindowException("a recent OpenGL");
            keepsPicture = DrawsInSoftware();
            if (keepsPicture && asked != ThroughGl)
            {
                gpu.Dispose();
                gpu = null;
                SDL_GL_DestroyContext(gl);
                gl = null;
                SDL_DestroyWindow(handle);
                handle = null;
            }
            else
            {
                gpu.SetResourceCacheLimit(ScratchBudgetBytes);
                SDL_GL_SetSwapInterval(1);
                SDL_ShowWindow(handle);
            }
        }
        if (handle is null)
        {
            // SDL would otherwise show the surface through a renderer of its own, which may be software GL again.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            const string surface = "a window that shows a picture from memory";
            handle = MakeWindow(size, 0, surface);
            if (SDL_GetWindowSurface(handle) is null)
                throw new NoWindowException(surface);
        }
        textures = new TextureCache(gpu);
        SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
        SetIcon();
    }

    /// <summary>Whether frames are drawn in main memory rather than by OpenGL.</summary>
    public bool DrawsInMemory => gpu is null;

    /// <summary>What the pages in use hold, as counted against their budget.</summary>
    public long TextureBytes => textures.HeldBytes;

    /// <summary>How long the last frame took to be handed to the display, once drawn.</summary>
    public TimeSpan Showing { get; private set; }

    /// <summary>Whether the system's input method is on.</summary>
    public bool TakesText
    {
        get => SDL_TextInputActive(handle);
        set => _ = value ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
    }

    private SKSizeI Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new SKSizeI(Math.Max(width, LeastWidth), Math.Max(height, LeastHeight));
        }
    }

    // The window's surface is made again after a change of size, and then holds nothing yet.
    private Target? CurrentTarget
    {
        get
        {
            if (gpu is null)
            {
                var surface = SDL_GetWindowSurface(handle);
                if (surface is null)
                    return null;
                if (target is MemoryTarget kept && kept.Fits(surface))
                    return target;
                target?.Dispose();
                return target = new MemoryTarget(handle, surface, textures);
            }
            if (target?.Size == Pixels)
                return target;
            target?.Dispose();
            return target = new GlTarget(handle, gpu, textures, Pixels, keepsPicture);
        }
    }

    /// <summary>The share of the screen that the last frame drew again.</summary>
    public double Redrawn =>
        target is null ? 0 : target.Renderer.Redrawn.Sum(PixelsOf) / PixelsOf(ScreenArea(target.Size));

    /// <summary>From the window's coordinates to the screen's: canvas pixels, y up.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var area = ScreenArea(Pixels);
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(handle);
        return new Vector2((pixel.X - area.Left) / area.Width, (area.Bottom - pixel.Y) / area.Height) * Canvas.Size;
    }

    /// <summary>Whether the last frame was drawn, rather than left for the next to draw with the pages that it took in.</summary>
    public bool Drew { get; private set; } = true;

    /// <summary>Draws the current world and shows it, or takes in the pages that it needs and leaves it to the next.</summary>
    public void Present()
    {
        if (CurrentTarget is not { } current)
            return;
        var rehearses = current.Rehearsing?.MoveNext() == true;
        if (rehearses)
        {
            Log.Guard(current.Rehearsing!.Current);
            gpu?.Flush();
            current.Renderer.Forget();
        }
        Drew = textures.Supply(current.Draw, defers: true);
        var start = Stopwatch.GetTimestamp();
        current.Show(Drew);
        Showing = Stopwatch.GetElapsedTime(start);

        // One after the other: together they make frames so long that the logo's clock falls behind.
        if (!rehearses)
            preloader.Advance();
        heap.Tidy(textures.LetGo);
        textures.LetGo = false;
    }

    /// <summary>The window shows nothing, or something else, where it was covered.</summary>
    public void Expose()
    {
        // Main memory still holds the picture, which only needs showing again; the back buffer is drawn whole.
        if (target is MemoryTarget kept)
            kept.ShowWhole();
        else
            target?.Renderer.Forget();
    }

    /// <summary>Draws the current world again, whole and unshown, and reads back the screen's part of the window.</summary>
    public SKImage Capture()
    {
        var current =
            CurrentTarget ?? throw new InvalidOperationException($"The window has no surface. {SDL_GetError()}");
        current.Renderer.Forget();
        textures.Supply(current.Draw);
        gpu?.Flush();
        return ReadBack();
    }

    /// <summary>Reads back the screen's part of the window as it stands, without drawing.</summary>
    public SKImage ReadBack()
    {
        var current =
            CurrentTarget ?? throw new InvalidOperationException($"The window has no surface. {SDL_GetError()}");
        var area = ScreenArea(current.Size);
        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888));
        current.Surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, area.Left, area.Top);
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        target?.Dispose();
        textures.Dispose();
        gpu?.Dispose();
        if (gl is not null)
            SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static double PixelsOf(SKRectI rect) => (double)rect.Width * rect.Height;

    private static SKRectI ScreenArea(SKSizeI window) =>
        SKRectI.Create(window).AspectFit(new SKSizeI((int)Canvas.Size.X, (int)Canvas.Size.Y));

    /// <param name="needs">What the player is told is missing if it cannot be made.</param>
    private static SDL_Window* MakeWindow(Vector2 size, SDL_WindowFlags flags, string needs)
    {
        var window = SDL_CreateWindow(
            Title,
            (int)size.X,
            (int)size.Y,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        return window is null ? throw new NoWindowException(needs) : window;
    }

    private static Vector2 FirstSize()
    {
        SDL_Rect display;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display))
            return Canvas.Size / 2;
        var room = new Vector2(display.w, display.h) * ShareOfDisplay / Canvas.Size;
        var natural = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        return Canvas.Size * Math.Min(natural, Math.Min(room.X, room.Y));
    }

    // Some loaders answer every name, and Skia would then call EGL in a context that is not EGL's.
    private static GRContext? ConnectSkia() =>
        GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name))
            is { } functions
            ? GRContext.CreateGl(functions)
            : null;

    // Software GL keeps the back buffer's pixels over a swap, so a frame can draw only what changed. A graphics card
    // need not, and draws whole frames at little cost anyway.
    private static bool DrawsInSoftware()
    {
        const uint rendererName = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(rendererName));
        return name is not null
            && (
                name.Contains("llvmpipe", StringComparison.Ordinal)
                || name.Contains("softpipe", StringComparison.Ordinal)
            );
    }

    private void SetIcon()
    {
        if (Resources.Load<Sprite>(IconPath) is not { } icon)
            return;
        var info = new SKImageInfo(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        using var page = icon.Page.Unpack();
        canvas.DrawImage(page, icon.Source, info.Rect, new SKSamplingOptions(SKFilterMode.Linear));

        var picture = SDL_CreateSurfaceFrom(
            IconSize,
            IconSize,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            bitmap.GetPixels(),
            info.RowBytes
        );
        SDL_SetWindowIcon(handle, picture);
        SDL_DestroySurface(picture);
    }
}
