/*
 * Recognises the secret tap pattern that opens the admin window. While the shortcut is enabled,
 * Update calls UpdateShortcut each frame; it compares a new press with the next pattern point and
 * either accepts it or starts over. The three fields for first tap, index and last time change
 * together, only through Accept and RestartShortcut.
 */
using System.Numerics;

namespace Admin;

public sealed partial class AdminScreenManager
{
    /// <summary>How far, in screen fractions on each axis, a tap may land from its pattern point.</summary>
    public const float ShortcutTapTolerance = 0.1f;

    // Screen fractions are divisions of pixels: a tap meant to sit exactly on the tolerance must still count.
    private const float FractionSlack = 1e-5f;

    public bool IsShortcutEnabled => _enableShortcut;
    public int ShortcutTapIndex => _shortcutTapIndex;

    private void UpdateShortcut()
    {
        var input = World.Input;
        var now = World.Time.Time;
        if (input.PointerPressed)
        {
            var screen = World.Screen;
            var tap = input.PointerPosition / new Vector2(screen.Width, screen.Height);
            if (_firstShortcutTap)
            {
                if (Matches(tap, 0)) Accept(now);
            }
            else if (now - _lastTapTime <= _maxTimeBetweenShortcutTaps)
            {
                // A wrong tap only resets the pattern; it is not tried again as a first tap.
                if (Matches(tap, _shortcutTapIndex)) Accept(now);
                else RestartShortcut();
            }
            if (_shortcutTapIndex >= _shortcutTapPositions.Count)
            {
                ShowAdminWindow();
                RestartShortcut();
            }
        }
        // Runs after the press is handled, so a tap exactly at the limit still counts. A later one
        // is dropped and the pattern restarts.
        if (!_firstShortcutTap && now - _lastTapTime >= _maxTimeBetweenShortcutTaps) RestartShortcut();
    }

    private bool Matches(Vector2 tap, int index)
    {
        // For the point (0.1, 0.1), a tap at (0.2, 0.05) is off by 0.1 and 0.05 and matches; one
        // at (0.22, 0.1) does not.
        var offset = Vector2.Abs(tap - _shortcutTapPositions[index]);
        return offset.X <= ShortcutTapTolerance + FractionSlack && offset.Y <= ShortcutTapTolerance + FractionSlack;
    }

    private void Accept(float now)
    {
        _firstShortcutTap = false;
        _shortcutTapIndex++;
        _lastTapTime = now;
    }

    private void RestartShortcut()
    {
        _firstShortcutTap = true;
        _shortcutTapIndex = 0;
    }
}
