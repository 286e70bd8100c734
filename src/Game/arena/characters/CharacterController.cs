using System.Numerics;
using CustomGame;
using Engine;

/// <summary>
/// A character's brain: whether it wants to walk and where, its name and score, the rivals in fever it
/// knows of, and its spawn pose. The player's and the bots' brains derive from it; the body does the rest.
/// </summary>
public class CharacterController : Component
{
    public CharacterBehavior CharacterBehavior = null!;
    public bool IsPlayer;

    /// <summary>Always the body's weight; the ranking sorts on it.</summary>
    public int Score;

    public string FakeName = "";

    /// <summary>The lettering of this character's lines on the rankings.</summary>
    public FontAsset FontAsset = FontAsset.Plain;

    public float _bumpHeight = 1f;
    public float _bumpDuration = 0.5f;
    public float _bumpDistance = 1f;

    /// <summary>A brain that only decides: the autoplayer plays what it wants through the input a finger uses, so it never moves a body itself.</summary>
    public bool IsPilot;

    public bool IsMoving;
    public bool IsAlive;

    /// <summary>The score it had when it was eaten; 0 until then.</summary>
    public int ScoreWhenEaten;

    /// <summary>What the final ranking shows: the score reached, kept for a character that was eaten.</summary>
    public int FinalScore => IsAlive ? Score : ScoreWhenEaten;
    public bool CanControl;
    public bool ArmControl;

    /// <summary>Wanted direction on the ground plane, not necessarily of unit length.</summary>
    public Vector2 MovementDirection;

    /// <summary>The other characters in fever now, each once.</summary>
    public List<CharacterController> FeverPlayers = [];

    protected GameManager _game = null!;
    private Vector3 _initPos, _initRot, _initScale;
    private float _heightBeforeBump;
    private Action _onBumpLanded = null!;

    public virtual void Init(GameManager gameCustom)
    {
        // Room for every character at once, and the landing callback, made now so that play makes neither.
        FeverPlayers = new List<CharacterController>(gameCustom.Players.Length);
        _onBumpLanded = OnBumpLanded;
        _game = gameCustom;
        SetSpawn();
        CharacterBehavior.Init(this, IsPlayer);
        CanControl = true;
    }

    public virtual void Reset()
    {
        FakeName = IsPlayer ? RankingTexts.You : _game.AiNamesManager.GetRandomNameFromList();
        Transform.KillTweens();
        FeverPlayers.Clear();
        IsMoving = false;
        IsAlive = true;
        ScoreWhenEaten = 0;
        CanControl = true;
        ArmControl = true;
        GameObject.SetActive(true);
        SetOnSpawn();
        CharacterBehavior.Reset();
    }

    public virtual void DoUpdate()
    {
        if (IsMoving && !IsPilot) CharacterBehavior.DoUpdate(VectorUtility.Vector2ToX0Y(MovementDirection));
    }

    public virtual void Die()
    {
        if (!IsPlayer) _game.LosePlayer();
        IsAlive = false;
    }

    public virtual void StartFever() { }

    public virtual void EndFever() { }

    public virtual void StunnedPlayer() { }

    public virtual Vector2 GetInputDirection() => Vector2.Zero;

    /// <summary>The body is told on every notice, whether or not its panic changes.</summary>
    public virtual void NotifyOtherPlayerFever(bool otherPlayerFever, CharacterController feverPlayer)
    {
        var known = FeverPlayers.Contains(feverPlayer);
        if (otherPlayerFever && !known) FeverPlayers.Add(feverPlayer);
        else if (!otherPlayerFever && known) FeverPlayers.Remove(feverPlayer);
        CharacterBehavior.PanicForFever(FeverPlayers.Count > 0 && !FeverPlayers.Contains(this));
    }

    public bool GetIsAlive() => IsAlive;

    /// <summary>Sets <see cref="IsMoving"/> even when the body refuses to walk because its arms are out.</summary>
    public void StartMoving()
    {
        if (!IsPilot) CharacterBehavior.StartMoving();
        IsMoving = true;
    }

    /// <summary>A bot waits for its throw to end before deciding again; the player keeps control.</summary>
    public void StopMoving()
    {
        if (!IsPilot) CharacterBehavior.StopMoving();
        IsMoving = false;
        CanControl = IsPlayer;
    }

    public void SetControl(bool allowed) => CanControl = allowed;

    public void SetArmControl(bool allowed) => ArmControl = allowed;

    public void SetSpawn()
    {
        _initPos = Transform.Position;
        _initRot = Transform.EulerAngles;
        _initScale = Transform.LocalScale;
    }

    public void SetOnSpawn()
    {
        CharacterBehavior.Rb.Teleport(_initPos);
        Transform.EulerAngles = _initRot;
        Transform.LocalScale = _initScale;
    }

    /// <summary>Hops back from <paramref name="otherPlayer"/>; walks on at landing if the screen is still held.</summary>
    public void Bump(CharacterController otherPlayer)
    {
        IsMoving = false;
        _heightBeforeBump = Transform.Position.Y;
        if (IsPlayer) World.Haptics.Play(HapticPulse.MediumImpact);
        var away = Transform.Position - otherPlayer.Transform.Position;
        var push = away.LengthSquared() > 0f ? Vector3.Normalize(away) * _bumpDistance : Vector3.Zero;
        Transform.TweenJump(Transform.Position + push, _bumpHeight, 1, _bumpDuration).OnComplete(_onBumpLanded);
    }

    private void OnBumpLanded()
    {
        CharacterBehavior.Rb.Velocity = Vector3.Zero;
        if (World.Input.PointerHeld) IsMoving = true;
        Transform.Position = Transform.Position with { Y = _heightBeforeBump };
    }
}
