using System.Numerics;
using Core;
using Engine;

namespace CustomGame;

/// <summary>
/// The arena's camera: follows the player's character from a fixed angle, keeping the offset it had at
/// <see cref="Init"/>, and backs away along its line of sight as the character grows. Given the level's
/// <see cref="Arena"/>, it frames it for the window's shape instead (<see cref="ArenaFraming"/>).
/// </summary>
public sealed class MyCamera : BaseCameraManager
{
    public float SpeedLerpPosition = 0.05f;
    public float SpeedSlerpRot = 2f;
    public float _heightByScaleFactor = 4f;
    private Vector3 _offsetToPlayer;
    private Vector3 _camWantedRot;
    public Transform? TsfmWanted;
    private Vector3 _posCamWanted;
    private Quaternion _rotCamWanted;
    private Transform? _player;
    private Func<float>? _playerScale;

    /// <summary>The level's floor on the ground (x across, y along world z), or none to follow the player at the offset.</summary>
    public Rect? Arena;

    /// <summary>Closes in on the player's character, as the wardrobe shows it.</summary>
    public bool IsCloseUp;

    /// <summary>How much of its usual distance the camera keeps in a close-up.</summary>
    public const float CloseUpShare = 0.3f;

    private const float CloseUpDrawBack = 2.2f;

    /// <summary>World units of the ground shown past the floor's sides.</summary>
    public float ArenaMargin;

    /// <summary>The pose the camera moves towards, as last computed.</summary>
    public (Vector3 Position, Quaternion Rotation) WantedPose => (_posCamWanted, _rotCamWanted);

    /// <summary>
    /// The character to follow, before <see cref="Init"/>: its transform and, when its size is not its
    /// transform's scale on y, how much it has grown (1 at rest).
    /// </summary>
    public void SetPlayer(Transform player, Func<float>? playerScale = null)
    {
        _player = player;
        _playerScale = playerScale;
    }

    public override void Init(BaseGameManager gameCustom)
    {
        base.Init(gameCustom);
        _camWantedRot = CamTransform.EulerAngles;
        _offsetToPlayer = CamTransform.Position - PlayerPosition;
        Reset();
    }

    /// <summary>At each new level: straight onto the wanted pose, no smoothing.</summary>
    public override void Reset()
    {
        base.Reset();
        DoUpdateGameCam();
        CamTransform.SetPositionAndRotation(_posCamWanted, _rotCamWanted);
        _posCamera = _posCamWanted;
    }

    /// <summary>Every frame, whether or not the game runs: the answer is the base's.</summary>
    public override bool DoUpdate()
    {
        var isGameRunning = base.DoUpdate();
        DoUpdateGameCam();
        var cam = CamTransform;
        var dt = World.Time.DeltaTime;
        var position = Damping.SmoothDamp(cam.Position, _posCamWanted, ref _camVelocity, SpeedLerpPosition, dt)
            + Vector3.Transform(_offsetShake, cam.Rotation);
        cam.SetPositionAndRotation(position, Quaternion.Slerp(cam.Rotation, _rotCamWanted, MathF.Min(1f, SpeedSlerpRot * dt)));
        _posCamera = position;
        return isGameRunning;
    }

    private Vector3 PlayerPosition => _player?.Position ?? Vector3.Zero;

    private float PlayerScale => _playerScale?.Invoke() ?? _player?.LocalScale.Y ?? 1f;

    private void DoUpdateGameCam()
    {
        var player = PlayerPosition;
        var backAway = _heightByScaleFactor * (PlayerScale - 1f);
        if (IsCloseUp)
            // Drawn back along the ground a little, so the character stands above the wardrobe's panel.
            _posCamWanted = player + _offsetToPlayer * CloseUpShare + Vectors.NormalizedOrZero(_offsetToPlayer with { Y = 0f }) * CloseUpDrawBack;
        else if (Arena is { } arena && CamCurrent is { } camera)
            _posCamWanted = ArenaFraming.WantedPosition(arena, ArenaMargin, player, _offsetToPlayer, backAway, _camWantedRot.X, camera.FieldOfView, camera.Aspect);
        else
            _posCamWanted = player + _offsetToPlayer + Vectors.NormalizedOrZero(CamTransform.Position - player) * backAway;
        _rotCamWanted = Rotations.Euler(_camWantedRot);
        TsfmWanted?.SetPositionAndRotation(_posCamWanted, _rotCamWanted);
    }
}
