using Emberwake.Platform;
using Emberwake.Platform.CloudSave;
using Emberwake.Platform.Local;
using Emberwake.Services.SaveTransfer;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.SaveTransfer;

/// <summary>
/// One run of the game's saves over a data folder, as the game opens them, without a scene: the
/// coins, the level and a device switch stand for the whole save. <see cref="Kill"/> ends the run
/// as a killed process does, writing nothing more.
/// </summary>
internal sealed class SaveRun : IDisposable
{
    private bool _killed;

    public SaveRun(string folder, AtomicFile? disk = null)
    {
        Test = new TestRuntime();
        Services = LocalPlatform.AddLocalServices(Test.Runtime, folder, Test.Log.Log, disk: disk);
    }

    public TestRuntime Test { get; }
    public LocalServices Services { get; }
    public SaveExchange Exchange => Test.Runtime.Services.Get<SaveExchange>();

    /// <summary>What the saves hold now, read through the saves the run has open.</summary>
    public (float Coins, int Level, int Stay) State => (Coins.Value, Level.Value, Services.Store.GetInt(DeviceKeys.STAY_ON_LEVEL, 0));

    private CloudCurrency Coins => Services.Cloud.CreateCurrency("TotalCoins", 2000, allowNegative: false);
    private CloudInt Level => Services.Cloud.CreateInt("Level", 1, Persistence.Latest);

    /// <summary>Plays to these values and has them written.</summary>
    public void Play(float coins, int level, int stay)
    {
        Coins.Value = coins;
        Level.Value = level;
        Services.Cloud.Save();
        Services.Store.SetInt(DeviceKeys.STAY_ON_LEVEL, stay);
        Services.Store.Save();
        Services.FlushSaves();
    }

    public void Kill()
    {
        _killed = true;
        Test.Dispose();
    }

    public void Dispose()
    {
        if (_killed) return;
        Services.Dispose();
        Test.Dispose();
    }
}

/// <summary>The real disk, until the game is killed at a chosen write: that write is not renamed into place, and nothing after it reaches the disk.</summary>
internal sealed class DyingDisk : AtomicFile
{
    private int _writes;

    /// <summary>The write (counted from 1 once armed) during which the game dies; null: it lives.</summary>
    public int? DieAt { get; set; }

    public bool Dead { get; private set; }

    protected override void Replace(string temp, string target)
    {
        if (!Dead && DieAt is { } n && ++_writes == n) Dead = true;
        if (Dead) throw new IOException($"the game was killed before {Path.GetFileName(target)} was replaced");
        base.Replace(temp, target);
    }
}
