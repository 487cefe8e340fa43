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
    }
}
