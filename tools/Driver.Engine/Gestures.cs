/*
 * Turns key, pointer, text and window actions into reports on the host's window. Each gesture goes
 * through Send, which reports and then runs frames until the window is idle, so one step is taken
 * in before the next begins. Click and Drag are chains of the pointer steps.
 */
using System.Runtime.CompilerServices;

namespace SkrimboGarden.Testing;

/// <summary>What a player's hands do, sent through the same queue as a window's events. Each runs the frames it takes.</summary>
public static partial class Gestures
{
    extension(GameDriver game)
    {
        public void Hold(Key key) => game.Send(window => window.SetKey(key, held: true));

        public void Release(Key key) => game.Send(window => window.SetKey(key, held: false));

        public void Press(Key key)
        {
            // Two sends, so that the game sees the key held before it is released.
            game.Hold(key);
            game.Release(key);
        }

        public void Type(string text) => game.Send(window => window.Type(text));

        public void MovePointer(Vector2 pixel) => game.Send(window => window.MoveMouse(pixel));

        // The priority makes this overload win where an argument would also fit the one for a
        // Component.
        [OverloadResolutionPriority(1)]
        public void PointerDown(Vector2 pixel)
        {
            game.MovePointer(pixel);
            game.Send(window => window.SetMouseButton(MouseButton.Left, held: true));
        }

        public void PointerUp() => game.Send(window => window.SetMouseButton(MouseButton.Left, held: false));

        [OverloadResolutionPriority(1)]
        public void Click(Vector2 pixel)
        {
            game.PointerDown(pixel);
            game.PointerUp();
        }

        [OverloadResolutionPriority(1)]
        public void Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            game.PointerDown(from);
            // Starts at 1 because the press was already at the start: 10 frames from x 0 to 100
            // stop at 10, 20 and on to 100. With zero frames the release comes where the press
            // was.
            for (var i = 1; i <= frames; i++)
                game.MovePointer(Vector2.Lerp(from, to, (float)i / frames));
            game.PointerUp();
        }

        public void SetFocused(bool focused) => game.Send(window => window.SetFocused(focused));

        public void SetMinimized(bool minimized) => game.Send(window => window.SetMinimized(minimized));

        public void Resize(int width, int height) => game.Send(window => window.Resize(width, height));

        /// <summary>Reports events and runs frames until the game has seen them all.</summary>
        public void Send(Action<WindowEvents> report)
        {
            report(game.Host.Window);
            game.RunUntil(() => game.Host.Window.IsIdle);
        }
    }
}
