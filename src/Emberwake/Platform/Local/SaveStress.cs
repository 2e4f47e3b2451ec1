using Emberwake.Engine;
using Emberwake.Platform.CloudSave;

namespace Emberwake.Platform.Local;

/// <summary>
/// Drives the saves as hard as the game can, for the crash test: every frame it raises two
/// counters of its own (one Latest, one Highest), changes a device setting and asks for a save,
/// with the cloud save's write interval at zero. Standard output gets "loaded N" once, with the
/// counter the saves held at start, and "settled N" after every write of the device copy that
/// holds counter N, so a test that kills the game knows which value must survive.
/// </summary>
public static class SaveStress
{
    public const string CounterKey = "stress.counter";
    public const string HighestKey = "stress.highest";
    public const string DeviceKey = "stress.device";

    public static void Attach(GameRuntime runtime, LocalServices services, TextWriter output)
    {
        LocalCloudSave cloud = services.Cloud;
        cloud.WriteIntervalSeconds = 0;
        CloudInt counter = cloud.CreateInt(CounterKey, 0, Persistence.Latest);
        CloudInt highest = cloud.CreateInt(HighestKey, 0, Persistence.Highest);
        output.WriteLine($"loaded {counter.Value} {highest.Value}");
        output.Flush();

        int writing = counter.Value;
        cloud.Written += () =>
        {
            output.WriteLine($"settled {writing}");
            output.Flush();
        };
        runtime.BeforeFrame += _ =>
        {
            writing = counter.Value + 1;
            counter.Value = writing;
            highest.Value = Math.Max(highest.Value, writing);
            services.Store.SetInt(DeviceKey, writing);
            services.Store.Save();
            cloud.Save();
        };
    }
}
