namespace Emberwake.Platform.Local.Sponsors;

/// <summary>The sponsor breaks' drawings (assets/art/sponsor).</summary>
public static class SponsorArt
{
    /// <summary>The poster the sponsor is shown on: a header band at the top, the ring's place at the bottom.</summary>
    public const string Card = "sponsor/card";

    /// <summary>The ring's dark track; the ticks stand on it, the seconds in its middle.</summary>
    public const string RingBack = "sponsor/ring_back";

    /// <summary>One tick of the ring, drawn at twelve o'clock; turned for the others.</summary>
    public const string RingTick = "sponsor/ring_tick";

    /// <summary>The ring's middle once the break has run to its end.</summary>
    public const string RingDone = "sponsor/ring_done";

    public const string Close = "sponsor/close";

    /// <summary>The mark an offer button carries: pressing it starts a sponsor break.</summary>
    public const string PlayMark = "sponsor/play_mark";

    public static string Emblem(string sponsor) => "sponsor/emblem_" + sponsor;
}
