using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// The camp is shown only after the whole party has fallen, so its full-screen backdrop need not
/// stay loaded through the fight: it goes while the camp is hidden, and is asked for again as soon
/// as a hero falls, well before the campfire's offer can be pressed (half a second after the last
/// one falls), and asked again while a hero is down (see <see cref="ArtAhead"/>).
/// </summary>
public sealed class CampArtAhead : Component
{
    private readonly ArtAhead _backdrop = new() { Sprites = { CampArt.Background } };
    private IArtPreloader? _preloader;
    private bool _heroDown;

    protected override void Start() => _preloader = Runtime.Services.TryGet<IArtPreloader>();

    protected override void Update()
    {
        if (_preloader == null) return;
        bool wasDown = _heroDown;
        _heroDown = AHeroIsDown();
        if (!_heroDown) return;
        if (wasDown) _backdrop.Keep(_preloader, Time.Time);
        else _backdrop.AskNow(_preloader, Time.Time);
    }

    private static bool AHeroIsDown()
    {
        GameInfos? infos = GameInfos.I;
        return infos != null && (infos.archer?.isDead() == true || infos.warrior?.isDead() == true || infos.witch?.isDead() == true);
    }
}
