using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Map;

/// <summary>How far the player has come, as the map reads it, and the level a node's name stands for.</summary>
public static class MapProgress
{
    public const int LEVELS_PER_STAGE = 60;
    public const int STAGES = 12;

    /// <summary>The last level of the game.</summary>
    public const int LAST_LEVEL = STAGES * LEVELS_PER_STAGE;

    /// <summary>
    /// The highest level reached, kept within 1 to one past the last level (what finishing the game
    /// stores). A stored value outside that (a damaged save, the development default of 999) is
    /// clamped rather than opening or hiding more than exists, and reported in the log.
    /// </summary>
    public static int ReachedLevel(CloudVariables? saved, ILog? log)
    {
        int stored = saved?.maxLevel ?? 1;
        int reached = Math.Clamp(stored, 1, LAST_LEVEL + 1);
        if (reached != stored) log?.Log("map: the highest level " + stored + " is outside 1 to " + (LAST_LEVEL + 1) + "; the map shows " + reached);
        return reached;
    }

    /// <summary>The stage count the regions open by: ceil(highest level / 60).</summary>
    public static int OpenStages(int reachedLevel) => (int)Math.Ceiling(reachedLevel / (float)LEVELS_PER_STAGE);

    /// <summary>The first run of decimal digits in a name as a number; null when it has none (or too many to be a level).</summary>
    public static int? NumberIn(string name)
    {
        int start = 0;
        while (start < name.Length && !char.IsAsciiDigit(name[start])) start++;
        if (start == name.Length) return null;
        int value = 0;
        for (int i = start; i < name.Length && char.IsAsciiDigit(name[i]); i++)
        {
            if (value > 100_000_000) return null;
            value = value * 10 + (name[i] - '0');
        }
        return value;
    }
}
