using Emberwake.Engine;

namespace Emberwake.Tests.Shell.Support;

/// <summary>An audio player that records every clip started and knows which loops still run.</summary>
internal sealed class RecordingAudio : IAudioPlayer
{
    private readonly Dictionary<int, string> _loops = new();
    private int _nextVoice;

    public List<string> Played { get; } = new();

    public bool IsLooping(string clip) => _loops.ContainsValue(clip);

    public int Play(string clip, float volume, bool loop)
    {
        Played.Add(clip);
        int voice = _nextVoice++;
        if (loop) _loops[voice] = clip;
        return voice;
    }

    public void Stop(int voice) => _loops.Remove(voice);
}
