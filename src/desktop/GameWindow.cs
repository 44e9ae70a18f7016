using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Veldrin.Desktop;

/// <summary>The native window. It shows the screen as large as fits, between bars.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Veldrin";

    private const string IconPath = "Assets/AssetBundle/Sprite/app/icon.png";
    private const int IconSize = 128;
    private const int StencilBits = 8;
    private const float ShareOfDisplay = 0.9f;
    private const int LeastWidth = 225;
    private const int LeastHeight = 400;

    // For what Skia makes itself: glyph sheets, layers and vertex buffers.
    private const long ScratchBudgetBytes = 32L << 20;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext gpu;
    private readonly TextureCache textures;
    private readonly NativeHeap heap = new();
    private readonly Preloader preloader = new();
    private Target? target;

    public GameWindow()
    {
        SDL_SetAppMetadata(Title, null, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Without a display SDL falls back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoWindowException("a display");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var size = FirstSize();
        handle = SDL_CreateWindow(
            Title,
            (int)size.X,
            (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        if (handle is null || (gl = SDL_GL_CreateContext(handle)) is null)
            throw new NoWindowException("OpenGL");
        gpu = ConnectSkia() ?? throw new NoWindowException("a recent OpenGL");
        gpu.SetResourceCacheLimit(ScratchBudgetBytes);
        textures = new TextureCache(gpu);
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
        SetIcon();
    }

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

    private Target CurrentTarget
    {
        get
        {
            if (target?.Size == Pixels)
                return target;
            target?.Dispose();
            return target = new Target(gpu, textures, Pixels);
        }
    }

    /// <summary>From the window's coordinates to the screen's: canvas pixels, y up.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var area = ScreenArea(Pixels);
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(handle);
        return new Vector2((pixel.X - area.Left) / area.Width, (area.Bottom - pixel.Y) / area.Height) * Canvas.Size;
    }

    /// <summary>Draws the current world and shows it.</summary>
    public void Present()
    {
        var current = CurrentTarget;
        var rehearses = current.Rehearsing.MoveNext();
        if (rehearses)
        {
            Log.Guard(current.Rehearsing.Current);
            gpu.Flush();
        }
        textures.Supply(current.Draw);
        gpu.Flush();
        SDL_GL_SwapWindow(handle);

        // One after the other: together they make frames so long that the logo's clock falls behind.
        if (!rehearses)
            preloader.Advance();
        heap.Tidy();
    }

    /// <summary>Draws the current world again, unshown, and reads back the screen's part of the window.</summary>
    public SKImage Capture()
    {
        var current = CurrentTarget;
        textures.Supply(current.Draw);
        gpu.Flush();
        var area = ScreenArea(current.Size);
        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888));
        current.Surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, area.Left, area.Top);
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        target?.Dispose();
        textures.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static SKRectI ScreenArea(SKSizeI window) =>
        SKRectI.Create(window).AspectFit(new SKSizeI((int)Canvas.Size.X, (int)Canvas.Size.Y));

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

    /// <summary>The window's frame buffer at one size.</summary>
    private sealed class Target : IDisposable
    {
        private readonly GRBackendRenderTarget buffer;
        private readonly FrameRenderer renderer;

        public Target(GRContext gpu, TextureCache textures, SKSizeI size)
        {
            const SKColorType colorType = SKColorType.Rgba8888;
            Size = size;
            buffer = new(
                size.Width,
                size.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, colorType.ToGlSizedFormat())
            );
            Surface = SKSurface.Create(gpu, buffer, GRSurfaceOrigin.BottomLeft, colorType);
            renderer = new FrameRenderer(Surface, ScreenArea(size), textures);
            Draw = () =>
            {
                Surface.Canvas.Clear(SKColors.Black);
                renderer.Draw();
            };
            Rehearsing = Rehearsal.Steps(Surface, textures).GetEnumerator();
        }

        public SKSizeI Size { get; }
        public SKSurface Surface { get; }
        public Action Draw { get; }
        public IEnumerator<Action> Rehearsing { get; }

        public void Dispose()
        {
            renderer.Dispose();
            Surface.Dispose();
            buffer.Dispose();
        }
    }
}
