using System.Text.Json.Serialization;
using Engine;

namespace Core;

/// <summary>A sound as a designer places it on something that plays it: which kind, after how long, how loud and how pitched.</summary>
public sealed class SoundSettings : BaseDataSettings
{
    public TypeOfSound TypeSound = new();
    public float delaySecs;
    public float volumeMult = 1f;
    public float pitchMin = 1f;
    public float pitchMax = 1f;

    /// <summary>The player made for these settings on their first play, reused afterwards.</summary>
    [JsonIgnore] public AudioSource? audio1;

    public bool IsPitched => pitchMin != 1f || pitchMax != 1f;
}
