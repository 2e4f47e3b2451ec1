using Emberwake.Platform.CloudSave;

namespace Emberwake.Platform;

/// <summary>
/// The cloud-save layer: typed saved variables and the save request. A variable takes its value
/// from the loaded saved state (device copy merged with the cloud copy), or its default when its
/// key has never been stored. Setting a variable's value does not save; <see cref="Save"/> does.
/// </summary>
public interface ICloudSave
{
    /// <summary>
    /// The int variable of that key; a key created before returns the same variable. A stored
    /// value outside <paramref name="min"/> to <paramref name="max"/> means nothing to the game:
    /// it is refused like a value of another kind, and the other copy's value or the default stands.
    /// </summary>
    CloudInt CreateInt(string key, int defaultValue, Persistence persistence, int min = int.MinValue, int max = int.MaxValue);

    /// <summary>The string variable of that key, holding at most <paramref name="maxLength"/> characters; a key created before returns the same variable.</summary>
    CloudString CreateString(string key, string defaultValue, Persistence persistence, int maxLength = SaveEntry.MaxTextLength);

    /// <summary>
    /// The currency amount of that key; a key created before returns the same variable. The later
    /// write wins across devices, and with <paramref name="allowNegative"/> false the amount never
    /// goes below zero.
    /// </summary>
    CloudCurrency CreateCurrency(string key, float defaultValue, bool allowNegative);

    /// <summary>Saves every variable: the device copy always, the cloud copy when the player is signed in.</summary>
    void Save();

    /// <summary>
    /// As <see cref="Save"/>, for a change a crash must not take back (a level reached or bought,
    /// an item found): written at once rather than with the next of the saves held back to one a second.
    /// </summary>
    void SaveNow() => Save();
}
