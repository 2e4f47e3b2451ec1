using Emberwake.Desktop.Audio;

namespace Emberwake.Desktop.Tests.Audio;

/// <summary>
/// The synthesised clips, without an audio device: every clip the game asks for exists, stays
/// within full scale (no clipping), ends in silence (no click when it stops) and the fight's
/// sounds are short enough to overlap.
/// </summary>
public class SynthAudioTests
{
    private static readonly IReadOnlyDictionary<string, float[]> Clips = SynthAudio.Synthesise();

    [Theory]
    [InlineData("hit", 0.3)]
    [InlineData("death", 1.0)]
    [InlineData("coin", 0.5)]
    [InlineData("gem", 0.6)]
    [InlineData("level_up", 1.0)]
    [InlineData("click", 0.2)]
    [InlineData("gold", 0.5)]
    public void A_fight_sound_is_short_audible_unclipped_and_ends_silent(string name, double maxSeconds)
    {
        Assert.True(Clips.TryGetValue(name, out float[]? samples), name + " is missing");
        Assert.InRange(samples!.Length / (double)SynthAudio.SampleRate, 0.05, maxSeconds);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.1f, name + " is too quiet to hear");
        Assert.InRange(samples[^1], -0.01f, 0.01f);
    }

    public static TheoryData<string> SpellIds => new(Emberwake.Spells.SpellArt.SpellIds);

    [Theory]
    [MemberData(nameof(SpellIds))]
    public void Every_spell_casts_with_a_sound_of_its_own_under_a_second(string spellId)
    {
        string name = Emberwake.Spells.SpellArt.Sound(spellId);
        Assert.True(Clips.TryGetValue(name, out float[]? samples), name + " is missing: the spell would cast in silence");
        Assert.InRange(samples!.Length / (double)SynthAudio.SampleRate, 0.2, 1.0);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.1f, name + " is too quiet to hear");
        Assert.InRange(samples[^1], -0.01f, 0.01f);
        // No two spells share a sound.
        foreach (string other in Emberwake.Spells.SpellArt.SpellIds.Where(o => o != spellId))
            Assert.False(samples.AsSpan().SequenceEqual(Clips[Emberwake.Spells.SpellArt.Sound(other)]), $"{spellId} sounds the same as {other}");
    }

    [Fact]
    public void The_music_loops_for_seconds_and_the_menu_sounds_stay()
    {
        Assert.True(Clips["music"].Length > 4 * SynthAudio.SampleRate);
        Assert.Contains("inventory_open", Clips.Keys);
        Assert.Contains("inventory_delete", Clips.Keys);
    }
}
