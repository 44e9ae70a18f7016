using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Veldrin.Desktop;

internal sealed unsafe partial class GameWindow
{
    /// <summary>Where the window's frames are drawn, at one size, and how they are shown.</summary>
    private abstract class Target : IDisposable
    {
        protected Target(SKSurface surface, SKSizeI size, TextureCache textures, bool keepsPicture)
        {
            (Surface, Size) = (surface, size);
            Renderer = new FrameRenderer(surface, ScreenArea(size), textures)
            {
                KeepsPicture = keepsPicture,
                Clock = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency,
            };
            Draw = () =>
            {
                // The frame itself paints all of the screen's area: only the bars beside it are left to clear.
                var whole = Renderer.DrawsWhole;
                if (whole)
                    ClearBars(Surface.Canvas, size);
                Renderer.Draw();
                if (Renderer.Redrawn.Count > 0)
                    Drawn(whole, Renderer.Redrawn);
            };
        }

        public SKSizeI Size { get; }
        public SKSurface Surface { get; }
        public FrameRenderer Renderer { get; }

        /// <summary>Draws the current world, or what changed of it.</summary>
        public Action Draw { get; }

        /// <summary>What warms the drawing up, a step a frame, if anything does.</summary>
        public virtual IEnumerator<Action>? Rehearsing => null;

        /// <summary>Hands what was drawn to the display.</summary>
        /// <param name="drew">Whether this frame was drawn, rather than left for the next.</param>
        public abstract void Show(bool drew);

        public virtual void Dispose()
        {
            Renderer.Dispose();
            Surface.Dispose();
        }

        /// <param name="whole">Whether the bars were cleared too.</param>
        /// <param name="redrawn">What the frame drew, in the surface's pixels.</param>
        protected abstract void Drawn(bool whole, IReadOnlyList<SKRectI> redrawn);

        private static void ClearBars(SKCanvas canvas, SKSizeI size)
        {
            var area = ScreenArea(size);
            SKRectI[] bars =
            [
                new(0, 0, size.Width, area.Top),
                new(0, area.Bottom, size.Width, size.Height),
                new(0, area.Top, area.Left, area.Bottom),
                new(area.Right, area.Top, size.Width, area.Bottom),
            ];
            foreach (var bar in bars)
            {
                if (bar.IsEmpty)
                    continue;
                var saved = canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(bar);
                canvas.Clear(SKColors.Black);
                canvas.RestoreToCount(saved);
            }
        }
    }

    /// <summary>The back buffer of the window's OpenGL context.</summary>
    private sealed class GlTarget : Target
    {
        private readonly SDL_Window* window;
        private readonly GRContext gpu;
        private readonly GRBackendRenderTarget buffer;

        // Whether the back buffer holds a frame that the window does not show yet.
        private bool unshown;

        /// <param name="keepsPicture">Whether the back buffer keeps its pixels over a swap, as software GL's does.</param>
        public GlTarget(SDL_Window* window, GRContext gpu, TextureCache textures, SKSizeI size, bool keepsPicture)
            : this(window, gpu, textures, size, Buffer(size), keepsPicture) { }

        private GlTarget(
            SDL_Window* window,
            GRContext gpu,
            TextureCache textures,
            SKSizeI size,
            GRBackendRenderTarget buffer,
            bool keepsPicture
        )
            : base(SKSurface.Create(gpu, buffer, GRSurfaceOrigin.BottomLeft, ColorType), size, textures, keepsPicture)
        {
            this.window = window;
            (this.gpu, this.buffer) = (gpu, buffer);
            Rehearsing = Rehearsal.Steps(Surface, ScreenArea(size), textures).GetEnumerator();
        }

        public override IEnumerator<Action> Rehearsing { get; }

        private static SKColorType ColorType => SKColorType.Rgba8888;

        public override void Show(bool drew)
        {
            gpu.Flush();
            if (unshown)
                SDL_GL_SwapWindow(window);
            unshown = false;
        }

        public override void Dispose()
        {
            base.Dispose();
            buffer.Dispose();
        }

        protected override void Drawn(bool whole, IReadOnlyList<SKRectI> redrawn) => unshown = true;

        private static GRBackendRenderTarget Buffer(SKSizeI size) =>
            new(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, ColorType.ToGlSizedFormat()));
    }

    /// <summary>
    /// A picture in main memory, which the window's surface shows: drawn on the surface's own pixels where Skia draws in
    /// their order of channels, or else beside them and copied over as it is shown. Only what a frame drew is shown again.
    /// </summary>
    private sealed class MemoryTarget : Target
    {
        // Skia's order of channels in memory, as SDL names it for a little-endian machine.
        private const SDL_PixelFormat DrawnFormat = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

        private readonly SDL_Window* window;
        private readonly SDL_Surface* shown;
        private readonly nint pixels;
        private readonly bool copies;
        private readonly List<SDL_Rect> unshown = [];
        private bool wholeUnshown;

        public MemoryTarget(SDL_Window* window, SDL_Surface* shown, TextureCache textures)
            : base(SurfaceOver(shown, out var copies), new SKSizeI(shown->w, shown->h), textures, keepsPicture: true)
        {
            this.window = window;
            this.shown = shown;
            (this.copies, pixels) = (copies, shown->pixels);
            Rehearsing = Rehearsal.InMainMemory(Surface, textures).GetEnumerator();
        }

        public override IEnumerator<Action> Rehearsing { get; }

        /// <summary>Whether it still draws for this surface of the window's.</summary>
        public bool Fits(SDL_Surface* surface) =>
            surface == shown && surface->pixels == pixels && surface->w == Size.Width && surface->h == Size.Height;

        /// <summary>Has the next frame show all of the picture, also what it does not draw again.</summary>
        public void ShowWhole() => wholeUnshown = true;

        public override void Show(bool drew)
        {
            // A frame left to the next may have drawn a part of itself.
            if (!drew)
                return;
            if (wholeUnshown)
            {
                Copy(new SDL_Rect { w = Size.Width, h = Size.Height });
                SDL_UpdateWindowSurface(window);
            }
            else if (unshown.Count > 0)
            {
                foreach (var rect in unshown)
                    Copy(rect);
                var rects = CollectionsMarshal.AsSpan(unshown);
                fixed (SDL_Rect* first = rects)
                    SDL_UpdateWindowSurfaceRects(window, first, rects.Length);
            }
            unshown.Clear();
            wholeUnshown = false;
        }

        protected override void Drawn(bool whole, IReadOnlyList<SKRectI> redrawn)
        {
            wholeUnshown |= whole;
            if (wholeUnshown)
                return;
            foreach (var rect in redrawn)
                unshown.Add(
                    new SDL_Rect
                    {
                        x = rect.Left,
                        y = rect.Top,
                        w = rect.Width,
                        h = rect.Height,
                    }
                );
        }

        private static SKSurface SurfaceOver(SDL_Surface* shown, out bool copies)
        {
            var channels = BitConverter.IsLittleEndian
                ? shown->format switch
                {
                    SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 =>
                        SKColorType.Bgra8888,
                    SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 =>
                        SKColorType.Rgba8888,
                    _ => (SKColorType?)null,
                }
                : null;
            copies = channels is null;
            var info = new SKImageInfo(shown->w, shown->h, channels ?? SKColorType.Bgra8888, SKAlphaType.Premul);
            return (copies ? SKSurface.Create(info) : SKSurface.Create(info, shown->pixels, shown->pitch))
                ?? throw new NoWindowException("a picture the size of the window");
        }

        // Into the window's own order of channels, where it has another.
        private void Copy(SDL_Rect rect)
        {
            if (!copies)
                return;
            using var from = Surface.PeekPixels();
            var at = rect.y * (nint)from.RowBytes + rect.x * 4;
            var to = rect.y * (nint)shown->pitch + rect.x * SDL_BYTESPERPIXEL(shown->format);
            SDL_ConvertPixels(
                rect.w,
                rect.h,
                DrawnFormat,
                from.GetPixels() + at,
                from.RowBytes,
                shown->format,
                shown->pixels + to,
                shown->pitch
            );
        }
    }
}
