/*
 * Checks that the music and sound switches silence the right sources, show the matching button and
 * store their state. Most tests build a small settings screen in a ShellWorld through Load, click
 * its buttons, and read the outcome from the recording audio player and the in-memory store. The
 * last test uses a full battle instead, to cover the spells' cast sounds. A stored value must be
 * written before the scene is built, because the switches take their starting state from it. In
 * the store 1 means muted, while 0 or no value means audible.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Spells;
using Emberwake.Tests.Core;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Settings;

public class SoundSwitchTests
{
    /// <summary>
    /// The order matters: Load hands these sources to the SfxScript fields by index, so moving a
    /// clip here gives it to a different field.
    /// </summary>
    private static readonly string[] EffectClips = { "click", "coin", "gold", "gem", "inventory_open", "inventory_delete" };

    private sealed record SettingsScreen(
        SceneObject Music, Button MusicOn, Button MusicOff, Button SfxOn, Button SfxOff, AudioSource[] Effects);

    /// <summary>The settings screen as the game wires it: each shown button turns its switch the other way.</summary>
    private static SettingsScreen Load(ShellWorld world)
    {
        // Filled in by the callback below, which has to run before Load returns.
        SettingsScreen screen = null!;
        world.Load(scene =>
        {
            SceneObject system = scene.CreateObject("System");
            // Music is a child of System while the script sits on System itself, so switching the
            // music object off does not switch off the script that must turn it on again.
            var music = new SceneObject("Music", system);
            AudioSource player = music.AddComponent<AudioSource>();
            player.Clip = "music";
            player.Loop = true;
            // Activating the object is what starts the loop, so the switch can work by showing and
            // hiding the Music object.
            player.PlayOnEnable = true;
            AudioSource[] effects = EffectClips.Select(clip =>
            {
                AudioSource source = new SceneObject(clip, system).AddComponent<AudioSource>();
                source.Clip = clip;
                return source;
            }).ToArray();

            SceneObject canvas = ShellWorld.Canvas(scene);
            // The two buttons of a pair share one place, since just one of them is meant to be
            // shown at a time.
            Button musicOn = ShellWorld.AddButton(canvas, "MusicOn", new Vector2(440, 400));
            Button musicOff = ShellWorld.AddButton(canvas, "MusicOff", new Vector2(440, 400));
            Button sfxOn = ShellWorld.AddButton(canvas, "SfxOn", new Vector2(440, 700));
            Button sfxOff = ShellWorld.AddButton(canvas, "SfxOff", new Vector2(440, 700));

            var musicScript = system.AddComponent<MusicScript>();
            musicScript.audio = music;
            musicScript.btnOn = musicOn.SceneObject;
            musicScript.btnOff = musicOff.SceneObject;
            // Wired crosswise: MusicOn is shown while music plays, so clicking it turns the music
            // off.
            musicOn.OnClick.AddListener(musicScript.ToggleMusicOff);
            musicOff.OnClick.AddListener(musicScript.ToggleMusicOn);

            var sfx = system.AddComponent<SfxScript>();
            (sfx.btnSound, sfx.buttonCoinSound, sfx.goldSound) = (effects[0], effects[1], effects[2]);
            (sfx.gemSound, sfx.inventoryOpenSound, sfx.inventoryDeleteSound) = (effects[3], effects[4], effects[5]);
            sfx.btnOn = sfxOn.SceneObject;
            sfx.btnOff = sfxOff.SceneObject;
            // Crosswise like the music pair: SfxOn stands for sounds being audible, and its click
            // mutes them.
            sfxOn.OnClick.AddListener(sfx.ToggleSfxOff);
            sfxOff.OnClick.AddListener(sfx.ToggleSfxOn);

            screen = new SettingsScreen(music, musicOn, musicOff, sfxOn, sfxOff, effects);
        });
        // One step runs before the screen is handed over, so tests see it after its first frame.
        world.Test.Step();
        return screen;
    }

    /// <summary>
    /// Plays each effect once and returns how many reached the audio player: 6 when audible, 0 when
    /// muted. It takes a difference because the list of played clips also holds the music and
    /// earlier effects.
    /// </summary>
    private static int EffectsHeard(ShellWorld world, SettingsScreen screen)
    {
        int before = world.Audio.Played.Count;
        foreach (AudioSource effect in screen.Effects) effect.Play();
        return world.Audio.Played.Count - before;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_stored_music_switch_decides_whether_the_game_starts_with_music(int? stored, bool plays)
    {
        using var world = new ShellWorld();
        // Null writes nothing, which leaves the key absent as on a first start; that case must
        // behave like a stored 0.
        if (stored is { } value) world.Store.SetInt(MusicScript.MUTED_MUSIC, value);

        SettingsScreen screen = Load(world);

        // Checks the running loop as well as the object, so a hidden object whose voice kept
        // playing would be caught.
        Assert.Equal(plays, world.Audio.IsLooping("music"));
        Assert.Equal(plays, screen.Music.ActiveInHierarchy);
        Assert.Equal(new[] { plays ? "MusicOn" : "MusicOff" },
            ShellWorld.Shown(screen.MusicOn.SceneObject, screen.MusicOff.SceneObject));
    }

    /// <summary>
    /// Having no stored value must leave all six effects audible; a stored 1 must silence them all.
    /// </summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData(1, 0)]
    public void The_stored_sound_switch_decides_whether_the_interface_sounds_play(int? stored, int heard)
    {
        using var world = new ShellWorld();
        if (stored is { } value) world.Store.SetInt(SfxScript.MUTED_SFX, value);

        SettingsScreen screen = Load(world);

        Assert.Equal(heard, EffectsHeard(world, screen));
        Assert.Equal(new[] { heard > 0 ? "SfxOn" : "SfxOff" },
            ShellWorld.Shown(screen.SfxOn.SceneObject, screen.SfxOff.SceneObject));
    }

    [Fact]
    public void The_music_switch_turns_music_off_and_on_and_remembers_it()
    {
        using var world = new ShellWorld();
        SettingsScreen screen = Load(world);

        world.Test.Click(screen.MusicOn.SceneObject);
        Assert.False(world.Audio.IsLooping("music"));
        Assert.Equal(new[] { "MusicOff" }, ShellWorld.Shown(screen.MusicOn.SceneObject, screen.MusicOff.SceneObject));
        Assert.Equal(1, world.Store.GetInt(MusicScript.MUTED_MUSIC, -1));

        // Taken after the first click, so the rise checked below can come only from turning the
        // music back on.
        int saves = world.Store.SaveCount;
        world.Test.Click(screen.MusicOff.SceneObject);
        Assert.True(world.Audio.IsLooping("music"));
        Assert.Equal(new[] { "MusicOn" }, ShellWorld.Shown(screen.MusicOn.SceneObject, screen.MusicOff.SceneObject));
        Assert.Equal(0, world.Store.GetInt(MusicScript.MUTED_MUSIC, -1));
        Assert.True(world.Store.SaveCount > saves);
    }

    [Fact]
    public void The_sound_switch_mutes_and_unmutes_the_six_interface_sounds_and_remembers_it()
    {
        using var world = new ShellWorld();
        SettingsScreen screen = Load(world);

        world.Test.Click(screen.SfxOn.SceneObject);
        // Plays the sources directly, so the mute has to act on the sources themselves and not
        // just on the button.
        Assert.Equal(0, EffectsHeard(world, screen));
        Assert.Equal(new[] { "SfxOff" }, ShellWorld.Shown(screen.SfxOn.SceneObject, screen.SfxOff.SceneObject));
        Assert.Equal(1, world.Store.GetInt(SfxScript.MUTED_SFX, -1));

        world.Test.Click(screen.SfxOff.SceneObject);
        Assert.Equal(6, EffectsHeard(world, screen));
        Assert.Equal(new[] { "SfxOn" }, ShellWorld.Shown(screen.SfxOn.SceneObject, screen.SfxOff.SceneObject));
        Assert.Equal(0, world.Store.GetInt(SfxScript.MUTED_SFX, -1));
    }

    /// <summary>
    /// With muteMusic true the loop stops and six effects are still heard; with false the loop runs
    /// on and none are heard.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_switch_leaves_the_other_kind_of_sound_alone(bool muteMusic)
    {
        using var world = new ShellWorld();
        SettingsScreen screen = Load(world);

        world.Test.Click(muteMusic ? screen.MusicOn.SceneObject : screen.SfxOn.SceneObject);

        Assert.Equal(!muteMusic, world.Audio.IsLooping("music"));
        Assert.Equal(muteMusic ? 6 : 0, EffectsHeard(world, screen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sound_switch_mutes_the_spells_cast_sounds_too(bool mutedAtStart)
    {
        using var battle = new BattleFixture(saved: _ =>
        {
            // Goes through the current runtime because the battle variable is not assigned yet
            // while its own constructor runs this callback.
            if (mutedAtStart) GameRuntime.Current.Services.Get<IKeyValueStore>().SetInt(SfxScript.MUTED_SFX, 1);
        });
        var audio = new RecordingAudio();
        battle.Test.Runtime.Services.Set<IAudioPlayer>(audio);
        SfxScript sfx = battle.Scene.FindComponent<SfxScript>()!;
        AudioSource[] casts = battle.Scene.FindIncludingInactive(SpellManager.ObjectName)!.Components.OfType<AudioSource>().ToArray();
        // Without any source, every count below would be 0 and the comparisons would pass without
        // testing anything.
        Assert.NotEmpty(casts);

        int Heard()
        {
            int before = audio.Played.Count;
            foreach (AudioSource cast in casts) cast.Play();
            return audio.Played.Count - before;
        }

        Assert.Equal(mutedAtStart ? 0 : casts.Length, Heard());
        // When the battle began muted this is a second mute in a row, and it must leave the sounds
        // muted rather than flip them.
        sfx.ToggleSfxOff();
        Assert.Equal(0, Heard());
        sfx.ToggleSfxOn();
        Assert.Equal(casts.Length, Heard());
    }
}
