using Raylib_cs;

namespace CoinShover.Desktop;

/// <summary>
/// Notices a click that began and ended between two polls, as a tap on a touchpad can. Raylib keeps only the buttons'
/// last state, but every button event also replaces its current gesture; so a gesture that a mouse cannot make is planted
/// after each poll, and its loss gives the click away.
/// </summary>
sealed class BriefClicks
{
    /// <summary>The type of Raylib's automation event that sets the current gesture.</summary>
    const uint SET_GESTURE = 17;

    const Gesture BAIT = Gesture.PinchOut;

    bool m_baited;

    /// <summary>Call once after each poll.</summary>
    public unsafe bool take()
    {
        if (Raylib.GetGestureDetected() == BAIT)
            return false;

        bool clicked = m_baited;
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
            clicked &= !Raylib.IsMouseButtonDown(button) && !Raylib.IsMouseButtonReleased(button);

        var planting = new AutomationEvent { Type = SET_GESTURE };
        planting.Params[0] = (int)BAIT;
        Raylib.PlayAutomationEvent(planting);
        m_baited = Raylib.GetGestureDetected() == BAIT;
        return clicked;
    }
}
