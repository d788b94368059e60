// The least that a program can do to show a frame in the window that a headless game has.
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_ES);
SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
unsafe
{
    var window = SDL_CreateWindow("Bare", 1334, 750, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    if (SDL_GL_CreateContext(window) is null)
        throw new InvalidOperationException(SDL_GetError());
}
var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
gl.Clear(ClearBufferMask.ColorBufferBit);
gl.Finish();
Console.WriteLine("shown");
