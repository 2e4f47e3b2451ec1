using Emberwake.Engine;

namespace Emberwake.Desktop.Audio;

/// <summary>
/// Synthesises the sounds and opens the audio device on a worker thread, so the window does not
/// wait for them; a sound asked for before they are ready is skipped.
/// </summary>
public sealed class DeferredAudio : IAudioPlayer, IDisposable
{
    private readonly Task<SynthAudio> _audio;

    public DeferredAudio(Action<string> log) => _audio = Task.Run(() => new SynthAudio(log));

    private SynthAudio? Ready => _audio.IsCompletedSuccessfully ? _audio.Result : null;

    public int Play(string clip, float volume, bool loop)
    {
        // Music asked for while the sounds are still being made waits for them rather than never starting.
        if (loop && !_audio.IsCompleted) _audio.Wait();
        return Ready?.Play(clip, volume, loop) ?? -1;
    }

    public void Stop(int voice) => Ready?.Stop(voice);

    public void Dispose()
    {
        if (_audio.IsCompleted) Ready?.Dispose();
    }
}
