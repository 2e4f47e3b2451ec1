namespace Emberwake.Tests.Platform;

/// <summary>A fresh folder under the system's temporary folder, deleted with everything in it on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "emberwake-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Path(params string[] parts) => System.IO.Path.Combine(new[] { Root }.Concat(parts).ToArray());

    /// <summary>The names of the files directly in a folder of this one, sorted.</summary>
    public string[] FileNames(params string[] folder) =>
        Directory.GetFiles(Path(folder)).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's own clean-up of the temporary folder.
        }
    }
}

/// <summary>A UTC clock that moves only when told; it starts at 23 December 2026, 15:30:00.</summary>
internal sealed class TestClock
{
    public DateTime Now { get; private set; } = new(2026, 12, 23, 15, 30, 0, DateTimeKind.Utc);

    public Func<DateTime> Source => () => Now;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
