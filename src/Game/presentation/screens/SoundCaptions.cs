using Engine;
using Engine.Ui;

namespace Core;

/// <summary>
/// Subtitles for the key sounds: while the sound is off and the player keeps captions on, each captioned
/// sound started shows its words on a line of its own for a moment, the newest at the bottom. The lines
/// are made at load and reused; the words come from the catalogue in the language shown.
/// </summary>
public sealed class SoundCaptions : Component, IUpdate
{
    public GameObject[] Lines = [];
    public Text[] Texts = [];
    public float Seconds = 1.6f;
    public readonly Dictionary<SoundRef, EnumTextType> TextOf = [];

    private CoreGameManager _game = null!;
    private float[] _left = [];

    public void Init(CoreGameManager game_)
    {
        _game = game_;
        _left = new float[Lines.Length];
        foreach (var line in Lines) line.SetActive(false);
        game_.SoundManager.Started += OnStarted;
    }

    /// <summary>Captions show: asked for, and nothing can be heard.</summary>
    public bool IsShowing => _game.Settings.IsCaptionsOn && IsSilent;

    private bool IsSilent
    {
        get
        {
            var save = _game.SaveManager;
            return !save.IsSoundOn || save.VolumeMaster <= 0f || save.VolumeSFX <= 0f;
        }
    }

    private void OnStarted(SoundRef sound)
    {
        if (Lines.Length == 0 || !TextOf.TryGetValue(sound, out var text) || !IsShowing) return;
        // The line that has waited longest is taken and moved to the bottom.
        var oldest = 0;
        for (var i = 1; i < Lines.Length; i++)
            if (_left[i] < _left[oldest]) oldest = i;
        Texts[oldest].Value = InfoText.GetTextLocalizedFrom(text);
        _left[oldest] = Seconds;
        Lines[oldest].SetActive(true);
        Lines[oldest].Transform.SetAsLastSibling();
    }

    public void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        for (var i = 0; i < _left.Length; i++)
        {
            if (_left[i] <= 0f) continue;
            _left[i] -= dt;
            if (_left[i] <= 0f) Lines[i].SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null) _game.SoundManager.Started -= OnStarted;
    }
}
