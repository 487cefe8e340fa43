using System.Diagnostics;
using System.Numerics;

namespace Game.App.Tests.Support;

/// <summary>What a click on a button does, seen from the button.</summary>
public static class Presses
{
    extension(HeadlessGame game)
    {
        /// <summary>Moves the mouse to a window pixel, with no button down, and draws the frame that follows.</summary>
        public void MoveHand(Vector2 point)
        {
            game.Loop.Enqueue(new PointerEvent(PointerPhase.Move, point));
            game.Step();
        }

        /// <summary>Clicks the button at a window pixel, and answers the caption that it had and how many clicks it took.</summary>
        public async Task<(string Caption, int Clicks)> ClickButtonAtAsync(Vector2 point)
        {
            var (button, clicks) = (Assert.IsType<Button>(game.Ui.Pick(point)), 0);
            var caption = button.Text;
            button.Clicked += Count;
            await game.ClickAtAsync(point);
            button.Clicked -= Count;
            return (caption, clicks);

            void Count() => clicks++;
        }

        /// <summary>
        /// Runs frames with the loop's clock held until a condition is met: a quick server answers before the player's hand
        /// has moved on, however long the machine takes to run the test.
        /// </summary>
        public async Task HoldTimeUntilAsync(string what, Func<bool> condition)
        {
            for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(1))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"Waited in vain for {what}");
                game.Loop.Step();
            }
        }
    }
}
