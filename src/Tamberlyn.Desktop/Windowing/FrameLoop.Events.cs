/*
 * Translates SDL's events into calls on the stage, its input and the record of what the window
 * shows. Step polls the queue and passes each event to Deliver before it runs the stage's frame.
 * Presence and closing are kept as flags: Run ends on closed, while minimised also holds back
 * painting and lengthens the sleep.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

public sealed partial class FrameLoop
{
    /// <summary>
    /// Never cleared. Run looks at it between steps, so the step that sets it still finishes.
    /// </summary>
    bool closed;
    bool minimised;
    bool unfocused;

    /// <summary>The window was left or minimised (true), or is back (false).</summary>
    public event Action<bool>? PausedChanged;

    /// <summary>
    /// Losing the focus pauses the game but, unlike minimising, does not stop the painting.
    /// </summary>
    bool Paused => minimised || unfocused;

    void Deliver(in SDL_Event happened)
    {
        // When it happened, on the clock of SDL_GetTicksNS, by which the stage also learns when each frame was shown.
        var at = X11InputTimes.MadeAt(happened.Type, (long)happened.common.timestamp);
        // An event that matches no case is dropped, such as the one Wake pushes merely to end the
        // sleep.
        switch (happened.Type)
        {
            // SDL reports the first finger on a touch screen as the left button.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.button == SDL_BUTTON_LEFT:
                // The click that focuses the window can arrive before the focus does.
                SetPresence(minimised, isUnfocused: false);
                // Events count in window points, the stage in pixels: at a density of 2, the point
                // (100, 50) is the pixel (200, 100).
                stage.Input.PointerDown(window.ToPixels(happened.button.x, happened.button.y), at);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.button == SDL_BUTTON_LEFT:
                stage.Input.PointerUp(window.ToPixels(happened.button.x, happened.button.y), at);
                // A lifted finger leaves no pointer hovering. The release goes first, so that it
                // still lands where the finger was.
                if (happened.button.which == SDL_TOUCH_MOUSEID)
                    stage.Input.PointerLeave();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                stage.Input.PointerMove(window.ToPixels(happened.motion.x, happened.motion.y), at);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                stage.Input.PointerLeave();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // An amount of scrolling, not a place, so it is not converted to pixels.
                stage.Input.Wheel(new Vector2(happened.wheel.x, happened.wheel.y), at);
                break;
            // Holding the key down counts as one press.
            case SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_ESCAPE && !happened.key.repeat:
                stage.Input.BackKey(at);
                break;

            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                var size = window.PixelSize;
                stage.Resize(size);
                shown.Resized(size);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                shown.Exposed(at);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                SetPresence(minimised, isUnfocused: happened.Type == SDL_EVENT_WINDOW_FOCUS_LOST);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPresence(isMinimised: happened.Type == SDL_EVENT_WINDOW_MINIMIZED, unfocused);
                shown.Restored();
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closed = true;
                break;
        }
    }

    /// <summary>
    /// Callers pass the flag they do not change as it stands. Only a change of Paused is announced:
    /// minimising and then losing the focus pauses once, and a window restored without focus stays
    /// paused.
    /// </summary>
    void SetPresence(bool isMinimised, bool isUnfocused)
    {
        var wasPaused = Paused;
        (minimised, unfocused) = (isMinimised, isUnfocused);
        if (Paused == wasPaused)
            return;
        // The stage goes first, so subscribers find it already paused or resumed.
        stage.SetPaused(Paused);
        PausedChanged?.Invoke(Paused);
    }
}
