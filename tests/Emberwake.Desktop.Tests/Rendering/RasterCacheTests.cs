using System.Numerics;
using Emberwake.Desktop.Rendering;
using Emberwake.Platform.Local;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>The art cache on a disk it shares with the saves.</summary>
public sealed class RasterCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("emberwake-raster-").FullName;
    private readonly List<string> _log = new();

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's clean-up of the temporary folder.
        }
    }

    private string Folder => Path.Combine(_root, "cache", "art");

    private static Raster Picture() => new(8, 8, new byte[8 * 8 * 4], new Vector2(8, 8));

    private string[] Files() => Directory.Exists(Folder) ? Directory.GetFiles(Folder) : Array.Empty<string>();

    private const long Plenty = 1L << 30;

    [Theory]
    // The disk the fault was found on: 700 KB free passes the start's check, and all of it goes to the saves.
    [InlineData(700 * 1024, Plenty, false)]
    [InlineData(RasterCache.ReserveBytes - 1, Plenty, false)]
    // Room to spare, but the file system is out of files (inodes): the saves' temporary files need them.
    [InlineData(Plenty, RasterCache.ReserveFiles - 1, false)]
    [InlineData(Plenty, 0, false)]
    [InlineData(RasterCache.ReserveBytes, RasterCache.ReserveFiles, true)]
    [InlineData(Plenty, Plenty, true)]
    // A file system that does not count files.
    [InlineData(Plenty, -1, true)]
    public void The_cache_writes_only_while_the_disk_keeps_the_saves_reserve(long freeBytes, long freeFiles, bool kept)
    {
        var cache = new RasterCache(null, Folder, _log.Add, _ => new DiskRoom(freeBytes, freeFiles < 0 ? null : freeFiles));

        for (int i = 0; i < 20; i++) Assert.Equal(kept, cache.TryStore($"drawing{i}.raster", Picture()));

        Assert.Equal(kept ? 20 : 0, Files().Length);
        // Twenty drawings, one line at most: the first time the cache gave way.
        Assert.Equal(kept ? 0 : 1, _log.Count);
        if (!kept) Assert.Contains("the saves need", _log[0]);
    }

    [Fact]
    public void A_write_that_takes_the_disk_below_the_reserve_is_dropped_and_writing_resumes_when_room_comes_back()
    {
        // What the disk reports at each question: room before the write, none after it (another
        // program filled the disk meanwhile), then plenty again.
        var reports = new Queue<long>(new[] { RasterCache.ReserveBytes + 1024, RasterCache.ReserveBytes + 1024, RasterCache.ReserveBytes + 1024, 4096, Plenty, Plenty });
        var cache = new RasterCache(null, Folder, _log.Add, _ => new DiskRoom(reports.Dequeue(), null));
        Assert.True(cache.TryStore("first.raster", Picture()));

        Assert.False(cache.TryStore("second.raster", Picture()));
        Assert.Equal(new[] { "first.raster" }, Files().Select(Path.GetFileName));

        Assert.True(cache.TryStore("second.raster", Picture()));
        Assert.Equal(2, Files().Length);
        Assert.Equal(2, _log.Count);
        Assert.Contains("stops writing", _log[0]);
        Assert.Contains("written again", _log[1]);
    }

    [Fact]
    public void An_unwritable_cache_logs_once_not_once_per_drawing()
    {
        // A file where the cache's folder should be: nothing can be written under it, by any user.
        Directory.CreateDirectory(Path.GetDirectoryName(Folder)!);
        File.WriteAllText(Folder, "not a folder");
        var cache = new RasterCache(null, Folder, _log.Add, _ => new DiskRoom(Plenty, Plenty));

        for (int i = 0; i < 50; i++) Assert.False(cache.TryStore($"drawing{i}.raster", Picture()));

        Assert.Single(_log);
        Assert.Contains("Art cache not written", _log[0]);
    }

    [Fact]
    public void A_cache_folder_deleted_while_the_game_runs_is_not_made_again()
    {
        var cache = new RasterCache(null, Folder, _log.Add); // the real disk's room
        Assert.True(cache.TryStore("before.raster", Picture()));

        Directory.Delete(_root, recursive: true); // the whole data folder, as a player might
        Assert.False(cache.TryStore("after.raster", Picture()));

        Assert.False(Directory.Exists(_root));
        Assert.Single(_log);
    }
}
