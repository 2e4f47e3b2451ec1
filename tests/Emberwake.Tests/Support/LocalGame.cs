using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Support;

/// <summary>
/// The real game headless over the local services on a data folder: saves, device store and games
/// service as shipped, a fake device, the shipped string tables and every scene registered. Start
/// another on the same folder to see what a restart finds; disposing closes as the window does,
/// writing what the services still hold back.
/// </summary>
public sealed class LocalGame : IDisposable
{
    private readonly IDisposable _services;

    /// <param name="device">The device to play on; a fake one with an English system language when none is given.</param>
    public LocalGame(string dataFolder, int seed = 1234, bool developmentBuild = false, IDevice? device = null)
    {
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        Game = new TestRuntime(seed);
        GameRuntime runtime = Game.Runtime;
        runtime.IsDevelopmentBuild = developmentBuild;
        _services = LocalPlatform.AddLocalServices(runtime, dataFolder, Game.Log.Log);
        runtime.Services.Set<IDevice>(device ?? new FakeDevice());
        runtime.Services.Set<ILocalization>(LocalizationTable.LoadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "strings")));
        GameBoot.RegisterScenes(runtime);
    }

    public TestRuntime Game { get; }

    public void Dispose()
    {
        _services.Dispose();
        Game.Dispose();
    }
}
