namespace Emberwake.Engine;

/// <summary>
/// A sound source on a scene object: a clip, a volume, a mute flag. A looping source that plays
/// on enable (music) runs while its object is shown and stops when it is hidden.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice = -1;
    private bool _mute;

    public string? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (value) StopVoice();
            else if (Loop && PlayOnEnable && IsActiveAndEnabled) Play();
        }
    }

    public bool IsPlaying => _voice >= 0;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => StopVoice();

    /// <summary>Plays the clip unless muted or hidden.</summary>
    public void Play()
    {
        if (_mute || Clip == null || !IsActiveAndEnabled) return;
        IAudioPlayer? player = Runtime.Services.TryGet<IAudioPlayer>();
        if (player == null) return;
        if (Loop) StopVoice();
        int voice = player.Play(Clip, Volume, Loop);
        if (Loop) _voice = voice;
    }

    public void Stop() => StopVoice();

    private void StopVoice()
    {
        if (_voice < 0) return;
        Runtime.Services.TryGet<IAudioPlayer>()?.Stop(_voice);
        _voice = -1;
    }
}
