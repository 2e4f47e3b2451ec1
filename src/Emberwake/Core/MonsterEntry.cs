using System.Collections;

namespace Emberwake.Core;

/// <summary>
/// The monsters of one level, by slot 0, 1 and 2: a template name, or null where the slot stays
/// empty. Entries are shared with the spawners, so they never change once made.
/// </summary>
public sealed class MonsterEntry : IReadOnlyList<string?>
{
    /// <summary>Monster slots on every level.</summary>
    public const int SLOTS = 3;

    private readonly string? _slot0;
    private readonly string? _slot1;
    private readonly string? _slot2;

    /// <summary>An empty name counts as an empty slot, so a spawner never looks for a template named "".</summary>
    public MonsterEntry(string? slot0, string? slot1, string? slot2)
    {
        _slot0 = string.IsNullOrEmpty(slot0) ? null : slot0;
        _slot1 = string.IsNullOrEmpty(slot1) ? null : slot1;
        _slot2 = string.IsNullOrEmpty(slot2) ? null : slot2;
    }

    /// <summary>The monster name of a slot; null for an empty slot and for any slot number other than 0 to 2.</summary>
    public string? this[int slot] => slot switch
    {
        0 => _slot0,
        1 => _slot1,
        2 => _slot2,
        _ => null,
    };

    /// <summary>Always <see cref="SLOTS"/>: empty slots are listed as null.</summary>
    public int Count => SLOTS;

    /// <summary>How many slots hold a monster.</summary>
    public int monsterCount => (_slot0 != null ? 1 : 0) + (_slot1 != null ? 1 : 0) + (_slot2 != null ? 1 : 0);

    public IEnumerator<string?> GetEnumerator()
    {
        yield return _slot0;
        yield return _slot1;
        yield return _slot2;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The slots as the level reads, "-" for an empty one: "- Wolf -".</summary>
    public override string ToString() => $"{_slot0 ?? "-"} {_slot1 ?? "-"} {_slot2 ?? "-"}";
}
