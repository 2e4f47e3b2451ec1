namespace Emberwake.Engine;

/// <summary>Plays sound clips by name; the desktop host synthesises them, a test records them.</summary>
public interface IAudioPlayer
{
    /// <summary>Starts a clip and returns a voice id for <see cref="Stop"/>; -1 when nothing plays.</summary>
    int Play(string clip, float volume, bool loop);

    void Stop(int voice);
}
