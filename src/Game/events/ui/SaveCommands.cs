/*
 * Asks the main form to slide to the window at an index, with flags for the sound and for moving
 * at once.
 */
using Framework;

namespace GameCore;

public sealed class RequestSliderMainUIFormEventArgs : GameEvent<RequestSliderMainUIFormEventArgs>
{
    public int MainUIFormIndex { get; set; }
    public bool PlaySound { get; set; }
    public bool AtOnce { get; set; }

    public static RequestSliderMainUIFormEventArgs Create(object? userData, int mainUIFormIndex, bool playSound, bool atOnce)
    { var e = Take(userData); e.MainUIFormIndex = mainUIFormIndex; e.PlaySound = playSound; e.AtOnce = atOnce; return e; }
}
