using System.Numerics;
using Engine;

namespace CustomGame;

/// <summary>
/// Where the arena camera stands so that the window shows the arena well at any shape: far enough back that
/// the floor's whole width (and a margin) is in view on the nearest row of it the window shows, never nearer
/// than the designer's offset; along each axis it follows the player but stops before the view passes the
/// arena's edge, or, when the view is wider than the arena, holds the arena in the middle. The camera faces
/// north (no turn about the vertical), so the view's width on a row of the ground is the depth of that row
/// times the tangent of the half horizontal angle.
/// </summary>
public static class ArenaFraming
{
    private const int SearchSteps = 24;

    /// <param name="arena">The floor on the ground, x across and y along world z.</param>
    /// <param name="margin">World units shown past the floor's sides.</param>
    /// <param name="player">The player's position; its height is the plane the framing is measured on.</param>
    /// <param name="offset">The designer's camera position minus the player's at rest: the line of sight and the nearest distance.</param>
    /// <param name="backAway">Extra distance along the line of sight (the player's growth).</param>
    /// <param name="pitch">The camera's downward angle in degrees.</param>
    public static Vector3 WantedPosition(Rect arena, float margin, Vector3 player, Vector3 offset, float backAway, float pitch,
        float fieldOfView, float aspect)
    {
        var near = offset.Length();
        var lineOfSight = offset / near;
        var view = new View(pitch, fieldOfView, aspect);
        var far = near;
        if (!Fits(view, arena, margin, player, lineOfSight, near))
        {
            // The view widens with distance: double until the floor fits, then halve the gap down to the nearest distance that does.
            for (var i = 0; i < SearchSteps && !Fits(view, arena, margin, player, lineOfSight, far); i++) (near, far) = (far, far * 2f);
            for (var i = 0; i < SearchSteps; i++)
            {
                var mid = (near + far) * 0.5f;
                if (Fits(view, arena, margin, player, lineOfSight, mid)) far = mid;
                else near = mid;
            }
        }
        var distance = far + backAway;
        return Target(view, arena, margin, player, lineOfSight, distance) + lineOfSight * distance;
    }

    private static bool Fits(in View view, Rect arena, float margin, Vector3 player, Vector3 lineOfSight, float distance)
    {
        var eye = Target(view, arena, margin, player, lineOfSight, distance) + lineOfSight * distance;
        var height = eye.Y - player.Y;
        var nearestRow = MathF.Max(arena.Y, eye.Z + height * view.BottomRun);
        return view.HalfWidthAt(nearestRow - eye.Z, height) >= arena.Width * 0.5f + margin;
    }

    /// <summary>The point the camera keeps at its line of sight, on the player's plane.</summary>
    private static Vector3 Target(in View view, Rect arena, float margin, Vector3 player, Vector3 lineOfSight, float distance)
    {
        var height = lineOfSight.Y * distance;
        // Rows the window's bottom and top edges reach, from the target.
        var bottom = lineOfSight.Z * distance + height * view.BottomRun;
        var top = lineOfSight.Z * distance + height * view.TopRun;
        // Following, the view's ends stay within the floor's; a view deeper than the floor holds the floor's
        // middle at the window's middle, as far as both of its ends stay in view.
        var (low, high) = (arena.Y - margin - bottom, arena.YMax + margin - top);
        var z = low <= high ? Math.Clamp(player.Z, low, high) : Math.Clamp(arena.Center.Y, high, low);
        return new Vector3(arena.Center.X, player.Y, z);
    }

    /// <summary>The camera's angles, as runs along the ground per unit of height.</summary>
    private readonly struct View
    {
        private readonly float _forwardZ;
        private readonly float _forwardY;
        private readonly float _tanHalfWidth;

        public View(float pitch, float fieldOfView, float aspect)
        {
            var down = pitch * Mathf.Deg2Rad;
            var half = fieldOfView * 0.5f * Mathf.Deg2Rad;
            (_forwardZ, _forwardY) = (MathF.Cos(down), -MathF.Sin(down));
            _tanHalfWidth = MathF.Tan(half) * aspect;
            BottomRun = Run(down + half);
            TopRun = Run(down - half);
        }

        /// <summary>Ground distance north of the eye, per unit of height, at which the window's bottom edge meets the ground.</summary>
        public float BottomRun { get; }

        /// <summary>The same for the top edge; endless when it looks at or above the horizon.</summary>
        public float TopRun { get; }

        /// <summary>Half the view's width on the ground row <paramref name="north"/> of the eye, <paramref name="height"/> below it.</summary>
        public float HalfWidthAt(float north, float height) => _tanHalfWidth * (north * _forwardZ + height * -_forwardY);

        private static float Run(float angleBelowHorizon) =>
            angleBelowHorizon <= 0f ? float.PositiveInfinity : MathF.Cos(angleBelowHorizon) / MathF.Sin(angleBelowHorizon);
    }
}
