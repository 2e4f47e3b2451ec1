using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// The camp is shown only after the whole party has fallen, so its full-screen backdrop need not
/// stay loaded through the fight: it goes while the camp is hidden, and is asked for again as soon
/// as a hero falls, well before the campfire's offer can be pressed (half a second after the last
/// one falls). Asked again every <see cref="RefreshSeconds"/> while a hero is down, as the art keeper
/// lets a drawing asked for ahead go after a minute without use.
/// </summary>
public sealed class CampArtAhead : Component
{
    public const float RefreshSeconds = 20f;

    private static readonly string[] Backdrop = { CampArt.Background };
    private IArtPreloader? _preloader;
    private float _askAgainAt = -1f;

    protected override void Start() => _preloader = Runtime.Services.TryGet<IArtPreloader>();

    protected override void Update()
    {
        if (_preloader == null) return;
        if (!AHeroIsDown())
        {
            _askAgainAt = -1f;
            return;
        }
        if (_askAgainAt >= 0f && Time.Time < _askAgainAt) return;
        _askAgainAt = (float)Time.Time + RefreshSeconds;
        _preloader.Prepare(Backdrop);
    }

    private static bool AHeroIsDown()
    {
        GameInfos? infos = GameInfos.I;
        return infos != null && (infos.archer?.isDead() == true || infos.warrior?.isDead() == true || infos.witch?.isDead() == true);
    }
}
