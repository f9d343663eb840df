using Keel.Desktop;
using Silk.NET.OpenGL;

// The least that a program can do to show the game's window. The benchmark holds the game's start against this one.
using var window = new Window(new DesktopOptions { Title = "Bare window" });
window.Gl.Clear(ClearBufferMask.ColorBufferBit);
window.Swap();
Console.WriteLine("The window is up.");
