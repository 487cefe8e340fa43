using Game.Engine.Rendering;
using Game.Engine.Rendering.Gl;
using Game.Engine.Scenes;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Game.Engine.Platform;

/// <summary>
/// An OpenGL context of its own that draws a rehearsal on a thread of its own. Its hidden window is made like the game's,
/// so that what it shows each frame with is compiled for the same pixels. It shares nothing with the window's context, so
/// that the rehearsal's buffers go when it does: what carries over is the runtime's compiled code and the driver's, which
/// serve every context of the process.
/// </summary>
internal sealed unsafe class SpareContext : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private Thread? drawing;
    private DrawingRehearsal? rehearsal;

    private SpareContext(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <summary>
    /// Makes one, and leaves the game's context current again. Answers null where the system makes none: the window then
    /// draws everything itself, as it did before there was a rehearsal.
    /// </summary>
    public static SpareContext? Make(SDL_Window* game, SDL_GLContextState* gameContext)
    {
        var window = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (!SDL_GL_MakeCurrent(game, gameContext))
            throw new PlatformException($"El juego no puede volver a su contexto de OpenGL ({SDL_GetError()}).");
        if (context is not null) return new SpareContext(window, context);

        Log.Info($"[ensayo] sin segundo contexto de OpenGL: la ventana dibuja todo ella misma ({SDL_GetError()}).");
        if (window is not null) SDL_DestroyWindow(window);
        return null;
    }

    /// <summary>Starts drawing a rehearsal of the scene that <paramref name="build"/> makes, at the size of <paramref name="display"/>.</summary>
    public DrawingRehearsal Rehearse(Display display, Func<Scene, Task> build)
    {
        var rehearsal = this.rehearsal = new DrawingRehearsal();
        drawing = new Thread(() => Draw(display, build, rehearsal)) { IsBackground = true, Name = "Ensayo de dibujo" };
        drawing.Start();
        return rehearsal;
    }

    /// <summary>Waits for a rehearsal under way to end, then frees the context. Call it on the window's thread.</summary>
    public void Dispose() => TryDispose(Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Has a rehearsal under way stop, waits for it as long as <paramref name="patience"/> allows, then frees the context.
    /// Answers false, having freed nothing, when its thread has not stopped by then: it may be stuck in the driver, with
    /// the context current and the driver's locks held, so that freeing either could wait as long. Call it on the window's
    /// thread, and again once the rehearsal is over.
    /// </summary>
    public bool TryDispose(TimeSpan patience)
    {
        rehearsal?.LeaveBehind();
        if (drawing?.Join(patience) == false) return false;
        drawing = null;
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return true;
    }

    private void Draw(Display display, Func<Scene, Task> build, DrawingRehearsal rehearsal)
    {
        try
        {
            if (!SDL_GL_MakeCurrent(window, context))
                throw new PlatformException($"El ensayo no puede usar su contexto de OpenGL ({SDL_GetError()}).");
            Renderer.Rehearse(GL.GetApi(name => SDL_GL_GetProcAddress(name)), display, build, rehearsal);
        }
        // Either way the window's own frames do all that the rehearsal would have done first, as they do without one.
        catch (PlatformException refusal)
        {
            Log.Warning($"[ensayo] {refusal.Message}");
        }
        catch (Exception failure)
        {
            // Left to itself, it would end the game from a thread that nobody waits on.
            Log.Exception(failure);
        }
        finally
        {
            SDL_GL_MakeCurrent(null, null);
            rehearsal.End();
        }
    }
}
