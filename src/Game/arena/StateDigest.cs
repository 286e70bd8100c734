using System.Numerics;
using CustomGame;

/// <summary>
/// A fingerprint of play at one frame: each character's place, weight, score and state, the food on the table and
/// the timer, each part hashed on its own so that two runs that part ways can say where. Taking one allocates nothing.
/// </summary>
public sealed class StateDigest
{
    public const int FoodPart = 0;
    public const int TimerPart = 1;
    public const int FirstCharacterPart = 2;

    private readonly ulong[] _parts;

    /// <param name="characters">The most characters a level can hold.</param>
    public StateDigest(int characters) => _parts = new ulong[FirstCharacterPart + characters];

    public int PartCount => _parts.Length;

    /// <summary>All parts together: equal runs have equal totals.</summary>
    public ulong Total { get; private set; }

    public ulong Part(int index) => _parts[index];

    /// <summary>What the part at <paramref name="index"/> covers, for a reader.</summary>
    public static string PartName(int index) => index switch
    {
        FoodPart => "the food on the table",
        TimerPart => "the timer",
        FirstCharacterPart => "the player's character",
        _ => $"bot {index - FirstCharacterPart}",
    };

    public void Take(GameManager game)
    {
        Array.Clear(_parts);
        var food = new Fnv();
        var served = game.FoodSpawner.GetSpawnedFoods();
        food.Add(served.Count);
        for (var i = 0; i < served.Count; i++)
        {
            food.Add(served[i].FoodItem.Id);
            food.Add(served[i].Transform.Position);
        }
        _parts[FoodPart] = food.Value;

        var timer = new Fnv();
        timer.Add(game.TimerValue);
        timer.Add(game.IsCountDownOver ? 1 : 0);
        _parts[TimerPart] = timer.Value;

        var characters = game.PlayersInGame;
        for (var i = 0; i < characters.Length && FirstCharacterPart + i < _parts.Length; i++)
            _parts[FirstCharacterPart + i] = Of(characters[i]);

        var total = new Fnv();
        foreach (var part in _parts) total.Add(part);
        Total = total.Value;
    }

    /// <summary>The first part that differs from <paramref name="other"/>'s, or -1.</summary>
    public int FirstDifference(ReadOnlySpan<ulong> other)
    {
        for (var i = 0; i < Math.Max(_parts.Length, other.Length); i++)
            if (i >= _parts.Length || i >= other.Length || _parts[i] != other[i]) return i;
        return -1;
    }

    private static ulong Of(CharacterController character)
    {
        var h = new Fnv();
        var body = character.CharacterBehavior;
        h.Add(character.GameObject.ActiveInHierarchy ? 1 : 0);
        h.Add(character.Transform.Position);
        h.Add(character.Transform.Forward);
        h.Add(body.WeightValue);
        h.Add(character.Score);
        var flags = (character.IsAlive ? 1 : 0) | (character.IsMoving ? 2 : 0) | (character.CanControl ? 4 : 0) | (character.ArmControl ? 8 : 0)
            | (body.IsStunned ? 16 : 0) | (body.GetIfFever() ? 32 : 0) | (body.IsOnFire ? 64 : 0) | (body.IsSpeedAffected ? 128 : 0) | (body.CanMove ? 256 : 0);
        h.Add(flags);
        if (character is AIController bot) h.Add((int)bot.CurrentState);
        return h.Value;
    }

    /// <summary>64-bit FNV-1a over the exact bits of what it is given.</summary>
    private struct Fnv()
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(ulong v)
        {
            for (var i = 0; i < 8; i++, v >>= 8) Value = (Value ^ (v & 0xFF)) * 1099511628211UL;
        }

        public void Add(int v) => Add((ulong)(uint)v);

        public void Add(float v) => Add(BitConverter.SingleToUInt32Bits(v));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }

        public void Add(string s)
        {
            foreach (var c in s) Add(c);
        }
    }
}
