using static SDL.SDL3;

namespace Tierwatch.Desktop;

/// <summary>Steps a host in a window at the host's target frame rate, sleeping in between, until it quits.</summary>
internal static class FrameLoop
{
    private const ulong Second = 1_000_000_000;
    private const uint MinimisedNapMilliseconds = 100;

    public static void Run(GameWindow window, Host host, CancellationToken stop)
    {
        var events = new EventPump(window, host);
        ulong previous = SDL_GetTicksNS();
        ulong due = previous;
        while (!host.QuitRequested && !stop.IsCancellationRequested)
        {
            events.Pump();
            if (events.IsMinimised)
            {
                SDL_Delay(MinimisedNapMilliseconds);
                continue;
            }

            ulong start = SDL_GetTicksNS();
            window.BeginFrame();
            host.Step((float)(start - previous) / Second, window.Surface);
            window.EndFrame();
            previous = start;

            // Counting from when the frame was due evens out oversleeping; time that is lost is not made up for.
            ulong now = SDL_GetTicksNS();
            due = Math.Max(now, due + (Second / (ulong)Math.Max(1, host.TargetFrameRate)));
            SDL_DelayNS(due - now);
        }
    }
}
