using Emberwake.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Emberwake.Desktop.Audio;

/// <summary>
/// The game's sounds, synthesised at start (no sound files to ship). On a machine without an audio
/// device MonoGame throws once at the first sound; the game then runs silent instead of crashing.
/// </summary>
public sealed class SynthAudio : IAudioPlayer, IDisposable
{
    private const int Rate = 22050;
    private readonly Dictionary<string, SoundEffect> _clips = new();
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private int _nextVoice;

    public SynthAudio(Action<string> log)
    {
        try
        {
            foreach (var (name, samples) in Synthesise()) _clips[name] = new SoundEffect(ToPcm(samples), Rate, AudioChannels.Mono);
            IsSilent = false;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            log($"No audio device ({e.GetType().Name}); running silent.");
            _clips.Clear();
            IsSilent = true;
        }
    }

    public bool IsSilent { get; }

    public int Play(string clip, float volume, bool loop)
    {
        if (!_clips.TryGetValue(clip, out SoundEffect? effect)) return -1;
        try
        {
            if (!loop)
            {
                effect.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
                return -1;
            }
            SoundEffectInstance instance = effect.CreateInstance();
            instance.IsLooped = true;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            int id = _nextVoice++;
            _voices[id] = instance;
            return id;
        }
        catch (InvalidOperationException)
        {
            return -1;
        }
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out SoundEffectInstance? instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public void Dispose()
    {
        foreach (SoundEffectInstance v in _voices.Values) v.Dispose();
        foreach (SoundEffect c in _clips.Values) c.Dispose();
    }

    // ---- synthesis --------------------------------------------------------------------------------

    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = Rate;

    /// <summary>Every clip by the name an audio source asks for, as mono samples in -1..1.</summary>
    public static IReadOnlyDictionary<string, float[]> Synthesise() => Clips().ToDictionary(c => c.Item1, c => c.Item2);

    private static IEnumerable<(string, float[])> Clips()
    {
        yield return ("click", Tone(0.06f, t => Square(t, 880f) * Decay(t, 40f) * 0.35f));
        yield return ("coin", Tone(0.22f, t => (Sine(t, t < 0.07f ? 988f : 1319f)) * Decay(t, 12f) * 0.5f));
        yield return ("gold", Tone(0.35f, t => (Sine(t, 1047f) + Sine(t, 1568f) * 0.5f) * Decay(t, 9f) * 0.4f));
        yield return ("gem", Tone(0.45f, t => (Sine(t, 1760f + 400f * t) + Sine(t, 2637f) * 0.4f) * Decay(t, 7f) * 0.35f));
        yield return ("inventory_open", Tone(0.25f, t => Noise(t) * Decay(t, 18f) * 0.25f + Sine(t, 220f + 300f * t) * Decay(t, 10f) * 0.3f));
        yield return ("inventory_delete", Tone(0.3f, t => Square(t, 330f - 200f * t) * Decay(t, 9f) * 0.3f));
        // The fight: a thump with a crack of noise for a hit, a falling groan for a death and a
        // rising major arpeggio that rings on for a level-up. Kept short so many can overlap.
        yield return ("hit", Tone(0.18f, t => Sine(Sweep(t, 160f, 9f)) * Decay(t, 22f) * 0.55f + Noise(t) * Decay(t, 45f) * 0.3f));
        yield return ("death", Tone(0.6f, t =>
            (Sine(Sweep(t, 392f, 2.4f)) * 0.6f + Square(t, 98f) * 0.12f) * (0.8f + 0.2f * Sine(t, 14f)) * Decay(t, 4.5f) * 0.45f
            + Noise(t) * Decay(t, 30f) * 0.15f));
        yield return ("level_up", Tone(0.75f, t =>
        {
            float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
            const float step = 0.08f;
            float sum = 0f;
            for (int i = 0; i < notes.Length; i++)
            {
                float start = i * step;
                if (t < start) break;
                float local = t - start;
                // Each note rings on under the next, so the last beat sounds as a chord.
                sum += (Sine(t, notes[i]) + Sine(t, notes[i] * 2f) * 0.25f) * Decay(local, i == notes.Length - 1 ? 4f : 7f);
            }
            return sum * 0.2f;
        }));
        yield return ("music", Music());
        foreach ((string, float[]) spell in SpellClips()) yield return spell;
    }

    /// <summary>
    /// A cast sound per spell, each kind with its own colour: the boosts rise, Lucius's arrows
    /// twang, Selene's magic rings like glass and bells, Wayde's blows thud and roar. All under a
    /// second, so a cast never drowns the fight.
    /// </summary>
    private static IEnumerable<(string, float[])> SpellClips()
    {
        static string Name(string spellId) => Emberwake.Spells.SpellArt.Sound(spellId);

        // Lucius: a quick rising whirr (faster shots); bright pings (a sure hit); a twang and a piercing zing;
        // a twang and a sticky wobble; bubbles and a hiss of poison.
        yield return (Name("lucius_attackspeed"), Tone(0.45f, t =>
            Sine(Glide(t, 440f, 1320f, 0.45f)) * (0.7f + 0.3f * Sine(t, 30f)) * Env(t, 0.01f, 6f) * 0.35f
            + HeldNoise(t, 2500f) * Bell(t, 0.45f) * 0.12f));
        yield return (Name("lucius_criticalchance"), Tone(0.55f, t =>
            Notes(t, 0.07f, 14f, 1568f, 2093f, 2637f) * 0.3f));
        yield return (Name("lucius_penarrow"), Tone(0.45f, t =>
            Sine(t, 196f) * Decay(t, 18f) * 0.3f + Sine(Glide(t, 2400f, 900f, 0.45f)) * Env(t, 0.005f, 7f) * 0.3f + Noise(t) * Decay(t, 40f) * 0.15f));
        yield return (Name("lucius_webarrow"), Tone(0.55f, t =>
            Sine(t, 196f) * Decay(t, 18f) * 0.3f + Sine(2.0 * Math.PI * 300.0 * t + 4.0 * Math.Sin(2.0 * Math.PI * 9.0 * t)) * Env(t, 0.05f, 5f) * 0.3f));
        yield return (Name("lucius_poisonrain"), Tone(0.7f, t =>
        {
            float sum = HeldNoise(t, 4000f) * Env(t, 0.1f, 4f) * 0.12f;
            for (int k = 0; k < 6; k++)
            {
                float local = t - 0.05f + k * -0.09f;
                if (local >= 0) sum += Sine(Glide(local, 380f + 60f * k, 900f + 80f * k, 0.08f)) * Decay(local, 28f) * 0.22f;
            }
            return sum;
        }));

        // Selene: a soft major chord (a heal); glass chimes over a lock's thud (a cage); a clink that
        // falls (a weapon dropped); a harp running up under a choir (a return to life); a warbling
        // draw that falls away (a drain).
        yield return (Name("selene_heal"), Tone(0.8f, t =>
            Notes(t, 0.06f, 4f, 523.25f, 659.25f, 783.99f) * 0.18f + Sine(t, 2093f) * Decay(t, 6f) * 0.05f));
        yield return (Name("selene_astralprison"), Tone(0.7f, t =>
            (Sine(t, 1760f) + Sine(t, 2217f) + Sine(t, 2637f) + Sine(t, 3555f) * 0.6f) * Env(t, 0.02f, 5f) * 0.1f
            + Sine(Sweep(t, 110f, 6f)) * Decay(t, 14f) * 0.45f));
        yield return (Name("selene_disarm"), Tone(0.45f, t =>
            (Sine(t, 1200f) + Sine(t, 1730f) * 0.7f + Sine(t, 2650f) * 0.5f) * Decay(t, 12f) * 0.18f
            + (t < 0.12f ? 0f : (Sine(t, 900f) + Sine(t, 1310f) * 0.6f) * Decay(t - 0.12f, 10f) * 0.16f)));
        yield return (Name("selene_ressurect"), Tone(0.95f, t =>
            Notes(t, 0.06f, 6f, 523.25f, 587.33f, 659.25f, 698.46f, 783.99f, 880f, 987.77f, 1046.5f) * 0.16f
            + (Sine(t, 261.63f) + Sine(t, 329.63f) + Sine(t, 392f)) * Env(t, 0.3f, 2.5f) * 0.07f));
        yield return (Name("selene_healthdrain"), Tone(0.7f, t =>
            Sine(Glide(t, 600f, 180f, 0.7f)) * (0.6f + 0.4f * Sine(t, 18f)) * Env(t, 0.05f, 3f) * 0.4f));

        // Wayde: a shield's clang as it rises; a deep thump and a crack of stone; a rush of air; a
        // roar of flame; a slash and a wet drip.
        yield return (Name("wayde_defenseboost"), Tone(0.6f, t =>
            (Sine(t, 220f) + Sine(t, 331f) * 0.8f + Sine(t, 587f) * 0.6f) * Decay(t, 6f) * 0.18f
            + Sine(Glide(t, 330f, 660f, 0.6f)) * Env(t, 0.02f, 5f) * 0.15f + Noise(t) * Decay(t, 50f) * 0.2f));
        yield return (Name("wayde_slam"), Tone(0.6f, t =>
            Sine(Sweep(t, 120f, 5f)) * Decay(t, 7f) * 0.6f + HeldNoise(t, 3000f) * Decay(t, 12f) * 0.3f + Square(t, 55f) * Decay(t, 8f) * 0.08f));
        yield return (Name("wayde_dodge"), Tone(0.35f, t =>
            (HeldNoise(t, 3000f) * 0.35f + Sine(Glide(t, 800f, 300f, 0.35f)) * 0.1f) * Bell(t, 0.35f)));
        yield return (Name("wayde_fireball"), Tone(0.8f, t =>
            HeldNoise(t, 1500f) * Env(t, 0.05f, 3f) * 0.35f + Sine(Sweep(t, 90f, 2f)) * Env(t, 0.05f, 3f) * 0.3f
            + Noise(t) * Decay(t, 30f) * 0.1f));
        yield return (Name("wayde_bleeding"), Tone(0.5f, t =>
            HeldNoise(t, 5000f) * Bell(MathF.Min(t, 0.15f), 0.15f) * 0.35f
            + (t < 0.15f ? 0f : Sine(Sweep(t - 0.15f, 300f, 12f)) * Decay(t - 0.15f, 14f) * 0.3f)));
    }

    /// <summary>Notes struck one after the other, <paramref name="step"/> apart, each ringing on under the next.</summary>
    private static float Notes(float t, float step, float ring, params float[] hz)
    {
        float sum = 0f;
        for (int i = 0; i < hz.Length; i++)
        {
            float local = t - i * step;
            if (local < 0) break;
            sum += (Sine(t, hz[i]) + Sine(t, hz[i] * 2f) * 0.25f) * Decay(local, ring);
        }
        return sum;
    }

    /// <summary>A slow campfire loop: a minor-key arpeggio over a soft drone, eight seconds long.</summary>
    private static float[] Music()
    {
        float[] chord = { 220.00f, 261.63f, 329.63f, 392.00f, 329.63f, 261.63f, 196.00f, 246.94f };
        const float step = 0.5f;
        float seconds = chord.Length * step * 2;
        return Tone(seconds, t =>
        {
            int index = (int)(t / step) % chord.Length;
            float local = t % step;
            float note = Sine(t, chord[index]) * Decay(local, 4f) * 0.22f;
            float drone = (Sine(t, 110f) + Sine(t, 165f) * 0.5f) * 0.08f;
            return note + drone;
        });
    }

    private static float[] Tone(float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            // A 5 ms fade at the end, so a clip cut while still sounding does not click.
            float tail = Math.Min(1f, (seconds - t) / 0.005f);
            samples[i] = wave(t) * tail;
        }
        return samples;
    }

    private static float Sine(float t, float hz) => MathF.Sin(2f * MathF.PI * hz * t);
    private static float Sine(double phase) => (float)Math.Sin(phase);

    /// <summary>The phase of a tone gliding down from <paramref name="hz"/> by e^(-rate t): a pitch that falls smoothly.</summary>
    private static double Sweep(float t, float hz, float rate) => 2.0 * Math.PI * hz * (1.0 - Math.Exp(-rate * t)) / rate;
    /// <summary>The phase of a tone gliding in a straight line from <paramref name="from"/> to <paramref name="to"/> hertz over <paramref name="seconds"/>.</summary>
    private static double Glide(float t, float from, float to, float seconds) => 2.0 * Math.PI * (from * t + (to - from) * t * t / (2.0 * seconds));

    /// <summary>A quick rise to full, then an exponential fall.</summary>
    private static float Env(float t, float attack, float rate) => t < attack ? t / attack : MathF.Exp(-rate * (t - attack));

    /// <summary>Swells and fades over <paramref name="seconds"/>: a rush of air.</summary>
    private static float Bell(float t, float seconds) => MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(t / seconds, 0f, 1f)), 2f);

    /// <summary>Noise held for 1/<paramref name="rate"/> s at a time: duller than plain noise, like wind or flame.</summary>
    private static float HeldNoise(float t, float rate) => Noise(MathF.Floor(t * rate) / rate + 0.37f);

    private static float Square(float t, float hz) => Sine(t, hz) >= 0 ? 1f : -1f;
    private static float Decay(float t, float rate) => MathF.Exp(-rate * t);
    private static float Noise(float t) => (float)(Math.Sin(t * 12345.678 * 43758.5453) % 1.0);

    private static byte[] ToPcm(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short s = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)s;
            bytes[2 * i + 1] = (byte)(s >> 8);
        }
        return bytes;
    }
}
