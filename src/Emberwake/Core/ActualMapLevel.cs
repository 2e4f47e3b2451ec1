using System.Globalization;
using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Core;

/// <summary>
/// A text that shows the level being fought, over the map as over the battle. On a localized text
/// the level fills its template ("Level {0}"), read by the label every frame; on a plain text it is
/// the whole text. Either is written again only when the level changes.
/// </summary>
public sealed class ActualMapLevel : Component
{
    public GameInfos? infos;
    private Text? _text;
    private int _shown = int.MinValue;

    protected override void Awake()
    {
        infos ??= GameInfos.I;
        _text = GetComponent<Text>();
        if (GetComponent<LocalizedText>() is { } label)
        {
            label.WatchArg(CurrentLevel);
            _text = null;
        }
    }

    /// <summary>The level being fought; 1 before there is a battle to ask.</summary>
    public int CurrentLevel() => (infos ??= GameInfos.I)?.Level ?? 1;

    protected override void Update()
    {
        if (_text == null) return;
        int level = CurrentLevel();
        if (level == _shown) return;
        _shown = level;
        _text.Value = level.ToString(CultureInfo.InvariantCulture);
    }
}
