using System.Runtime.CompilerServices;

namespace Tierwatch.Harness;

/// <summary>What a player does, as steps that chain. Paths are those of <see cref="NodeQuery"/>, points in design units.</summary>
public static class Steps
{
    // Longer than the tenth of a second by which the game chains its own work.
    private const float QuietSeconds = 0.15f;

    extension<T>(T game) where T : Driver
    {
        /// <summary>Sets the language of the device, which a game adopts at its first launch.</summary>
        public T Speaking(SupportLanguage.Language language) => game.Then(() => game.Device.Locale = language switch
        {
            SupportLanguage.Language.Korean => "ko_KR",
            SupportLanguage.Language.Japanese => "ja_JP",
            _ => "en_US",
        });

        public T Launch() => game.Then(game.Open);

        public T Quit() => game.Then(game.Close);

        /// <summary>Quits and launches again on the same data folder.</summary>
        public T Relaunch() => game.Quit().Launch();

        /// <summary>Taps a node through the real hit test, so one that stays covered, disabled or off the screen fails.</summary>
        public T Tap(string path) => game.TapAt(Aim.WaitFor(game, path));

        public T TapAt(Vector2 point) => game.PressAt(point).Release();

        /// <summary>Presses a node and keeps the finger still for a while.</summary>
        public T Hold(string path, float seconds) => game.Press(path).Pass(seconds).Release();

        public T Drag(string path, Vector2 by, float seconds = 0.3f) => game.Press(path).MoveBy(by, seconds).Release();

        public T Press(string path) => game.PressAt(Aim.WaitFor(game, path));

        public T PressAt(Vector2 point) => game.Send(input => input.PointerDown(game.Host.Screen.ToPixel(point)));

        /// <summary>Moves the pointer evenly, pressed or not.</summary>
        public T MoveBy(Vector2 by, float seconds = 0)
        {
            var from = game.Host.Input.Pointer;
            int frames = Math.Max(1, (int)(seconds / game.FrameTime));
            for (int frame = 1; frame <= frames; frame++)
            {
                // Written out rather than sent, as this runs every frame of the timed battles, whose allocation counts.
                game.Host.Input.PointerMove(game.Host.Screen.ToPixel(from + (by * frame / frames)));
                game.Step();
            }

            return game;
        }

        public T Release() => game.Send(input => input.PointerUp(input.PointerPixel)).Settle();

        /// <summary>Turns the wheel over a node; positive is away from the user.</summary>
        public T Wheel(string path, float notches)
        {
            var pixel = game.Host.Screen.ToPixel(game.Centre(path));
            return game.Send(input => input.PointerMove(pixel)).Send(input => input.TurnWheel(notches)).Settle();
        }

        /// <summary>Taps a text field and replaces what it holds.</summary>
        public T Type(string path, string text)
        {
            var field = game.Tap(path).Host.Input.Focus as TextField ?? throw game.Failure($"\"{path}\" did not take the keyboard.");
            Key[] erase = [Key.End, .. Enumerable.Repeat(Key.Backspace, field.Value.Length)];
            return game.Send(input => Array.ForEach(erase, input.KeyDown)).Send(input => input.Type(text));
        }

        public T PressKey(Key key) => game.Send(input => input.KeyDown(key)).Send(input => input.KeyUp(key)).Settle();

        public T Back() => game.PressKey(Key.Back);

        /// <summary>Runs the game for a time.</summary>
        public T Pass(float seconds) => game.Then(() => game.StepUntil(() => false, seconds));

        /// <summary>Minimises the window, lets the time of day move on without any frames, and restores it.</summary>
        public T Away(TimeSpan time)
        {
            game.Host.SetPaused(true);
            game.Time.Advance(time);
            game.Host.SetPaused(false);
            return game.Settle();
        }

        /// <summary>Runs the game until it has been idle for a moment, or patience runs out.</summary>
        public T Settle()
        {
            float quiet = 0;
            game.StepUntil(() => (quiet = game.IsBusy ? 0 : quiet + game.FrameTime) > QuietSeconds, game.Patience);
            return game;
        }

        public T WaitUntil(Func<bool> condition, float? seconds = null, [CallerArgumentExpression(nameof(condition))] string what = "") =>
            game.StepUntil(condition, seconds ?? game.Patience) ? game : throw game.Failure($"Waited in vain for {what}");

        public T WaitFor(string path, float? seconds = null) =>
            game.WaitUntil(() => game.Shows(path), seconds, $"\"{path}\"");

        public T WaitForText(string part, float? seconds = null) =>
            game.WaitUntil(() => game.Says(part), seconds, $"the text \"{part}\"");

        /// <summary>Saves what is on screen as artifacts/pictures/<paramref name="name"/>.png.</summary>
        public T Picture(string name) => game.SaveAs(Artifacts.Picture(name));

        /// <summary>
        /// Lets the screen come to rest, saves it as artifacts/screens/language/<paramref name="name"/>.png,
        /// and fails on anything that <see cref="ScreenAudit"/> finds.
        /// </summary>
        public T Audit(string name, float afterSeconds = 0.4f)
        {
            game.Pass(afterSeconds);
            string path = Artifacts.Screen(Option.GetLanguage().ToString(), name);
            var flaws = ScreenAudit.Of(game.SaveAs(path).Host);
            return flaws.Count == 0 ? game : throw game.Failure($"{path}:\n  {string.Join("\n  ", flaws)}");
        }

        /// <summary>Does something of the test's own in the middle of a chain.</summary>
        public T Then(Action action)
        {
            action();
            return game;
        }

        private T SaveAs(string path)
        {
            using var surface = Surface.Raster(game.Host.Screen.Width, game.Host.Screen.Height);
            game.Host.Stage.Draw(surface);
            File.WriteAllBytes(path, surface.ToPng());
            return game;
        }

        private T Send(Action<InputRouter> input)
        {
            input(game.Host.Input);
            return game.Then(game.Step);
        }
    }
}
